using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Kit;

/// <summary>A chunky button with a lip, an icon and a text. <see cref="Buttons"/> has the usual ones.</summary>
public class Button : BaseButton
{
    private const float SideMargin = 26;
    private const float LipHeight = 16;
    private const float IconShare = 0.6f;

    private readonly Image m_Face;
    private readonly Image m_Icon;
    private readonly Label m_Label;

    /// <param name="isRound">Whether the button is a disc and not a rounded box.</param>
    public Button(Palette hue, Action? onClick, bool isRound = false)
        : base(onClick)
    {
        Add(m_Face = Surfaces.Of(isRound ? "kit/round-button" : "kit/button"));
        Add(new Row(Theme.SmallGap)
        {
            (m_Icon = new Image().Hidden()),
            (m_Label = new Label(Phrase.Empty, Fonts.Large).Hidden()),
        }.Fill(new Insets(0, 0, 0, isRound ? LipHeight * 0.8f : LipHeight)));
        Hue = hue;
    }

    public Palette Hue
    {
        get;
        set
        {
            field = value;
            m_Face.Recolour(Enabled ? value : Theme.Grey);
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

    /// <summary>Whether the button answers; one that does not is grey.</summary>
    public bool Enabled
    {
        get => Interactable;
        set
        {
            Interactable = value;
            m_Face.Recolour(value ? Hue : Theme.Grey);
        }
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

    private void FitContent()
    {
        var size = FixedSize ?? Vector2.Zero;
        m_Icon.Size = new Vector2(Math.Min(size.X, size.Y) * IconShare);
        m_Label.MaxWidth = Math.Max(size.X - (2 * SideMargin) - (m_Icon.Active ? (size.Y * IconShare) + Theme.SmallGap : 0), 1);
    }
}
