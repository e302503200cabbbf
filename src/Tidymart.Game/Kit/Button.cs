using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Kit;

/// <summary>A chunky button with a lip, an icon and a text. <see cref="Buttons"/> has the usual ones.</summary>
public class Button : BaseButton
{
    private const float SideMargin = 26;
    private const float LipHeight = 16;
    private const float IconShare = 0.6f;
    private const float SignShare = 0.8f;

    private readonly Image m_Face;
    private readonly Row m_Content;
    private readonly Image m_Icon;
    private readonly Label m_Label;
    private readonly Image m_Sign;
    private Hold? m_Hold;

    /// <param name="isRound">Whether the button is a disc and not a rounded box.</param>
    public Button(Palette hue, Action? onClick, bool isRound = false)
        : base(onClick)
    {
        Add(m_Face = Surfaces.Of(isRound ? "kit/round-button" : "kit/button"));
        var face = new Insets(0, 0, 0, isRound ? LipHeight * 0.8f : LipHeight);
        Add(m_Content = new Row(Theme.SmallGap)
        {
            (m_Icon = new Image().Hidden()),
            (m_Label = new Label(Phrase.Empty, Fonts.Large).Hidden()),
        }.Fill(face));
        Add(new Node { (m_Sign = Waiting.Sign().Hidden()) }.Fill(face));
        Hue = hue;
    }

    public Palette Hue
    {
        get;
        set
        {
            field = value;
            m_Face.Recolour(Interactable ? value : Theme.Grey);
        }
    }

    public Phrase Text
    {
        get => m_Label.Text;
        set
        {
            (m_Label.Text, m_Label.Active) = (value, !value.IsEmpty);
            FitContent();
        }
    }

    public Picture? Icon
    {
        get => m_Icon.Picture;
        set
        {
            (m_Icon.Picture, m_Icon.Active) = (value, value is not null);
            FitContent();
        }
    }

    /// <summary>Whether the button answers, as its screen says; one that does not is grey, as is one that is held.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether the button waits for the answer to its click: the waiting sign stands in for its text and icon.</summary>
    public bool IsWaiting
    {
        get => m_Sign.Active;
        set => (m_Sign.Active, m_Content.Active) = (value, !value);
    }

    /// <summary>
    /// Holds the button, grey, while an answer from outside is awaited, such as the store's to a purchase; the button whose
    /// click asked the question shows the waiting sign meanwhile. The hold leaves <see cref="Enabled"/> as its screen set it.
    /// </summary>
    public Button HeldWhile(Func<bool> isAwaiting)
    {
        m_Hold = Add(new Hold(this, isAwaiting));
        Clicked += m_Hold.OnClicked;
        return this;
    }

    /// <summary>Gives the button a size, and its icon and text sizes to match.</summary>
    public Button Sized(float width, float height)
    {
        Size = new Vector2(width, height);
        m_Face.UnitScale = Math.Clamp(height / Buttons.Height, 0.8f, 1.15f);
        m_Label.Style = height switch { >= 170 => Fonts.Title, >= 130 => Fonts.Large, >= 100 => Fonts.Medium, _ => Fonts.Small };
        FitContent();
        return this;
    }

    public Button Sized(float side) => Sized(side, side);

    private bool IsHeld => m_Hold?.IsHeld ?? false;

    private void Refresh()
    {
        Interactable = Enabled && !IsHeld;
        m_Face.Recolour(Interactable ? Hue : Theme.Grey);
    }

    private void FitContent()
    {
        var size = FixedSize ?? Vector2.Zero;
        m_Icon.Size = new Vector2(Math.Min(size.X, size.Y) * IconShare);
        m_Sign.Size = new Vector2(Math.Min(size.X, size.Y) * SignShare);
        m_Label.MaxWidth = Math.Max(size.X - (2 * SideMargin) - (m_Icon.Active ? (size.Y * IconShare) + Theme.SmallGap : 0), 1);
    }

    private sealed class Hold(Button button, Func<bool> isAwaiting) : Component
    {
        public bool IsHeld { get; private set; }

        /// <summary>Runs after the click's own action, which has asked its question by now if it had one to ask.</summary>
        public void OnClicked()
        {
            Follow();
            button.IsWaiting = IsHeld;
        }

        protected override void OnUpdate() => Follow();

        private void Follow()
        {
            if (isAwaiting() != IsHeld)
            {
                IsHeld = !IsHeld;
                button.Refresh();
                button.IsWaiting &= IsHeld;
            }
        }
    }
}
