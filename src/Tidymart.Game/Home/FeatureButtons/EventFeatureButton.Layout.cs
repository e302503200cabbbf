namespace Tidymart.Game.Home.FeatureButtons;

public partial class EventFeatureButton
{
    public const float IconSide = 116;

    private const float Width = 180;
    private const float Height = 174;

    /// <summary>A little wider than the button, so that a longer name keeps its size.</summary>
    private const float CaptionWidth = Width + 12;

    private const float CaptionInset = 10;

    private readonly Palette m_Hue;
    private readonly Label m_Caption = new(Phrase.Empty, Fonts.Small with { Size = 31 })
    {
        Wraps = true,
        MaxWidth = CaptionWidth - (2 * CaptionInset),
    };

    private readonly CaptionPlate m_CaptionPlate;

    /// <summary>The name or the time left, under the picture; the plate goes with an empty one.</summary>
    public Phrase Caption
    {
        get => m_Caption.Text;
        set => (m_Caption.Text, m_CaptionPlate.Active) = (value, !value.IsEmpty);
    }

    protected NotiIconUI NoticeIcon { get; } = new();

    protected Particles ReceiveEffect { get; } = Effects.Sparkle();

    /// <summary>The picture, which sways and jumps.</summary>
    protected Node Figure { get; }

    /// <summary>Sways gently until the next jump.</summary>
    public void Idle()
    {
        Figure.KillTweens();
        Figure.Scaled(1).Rotated(0).RotateTo(5, 1.3f).Eased(Ease.InOutSine).Yoyo();
    }

    protected override Node Layout() => new Node
    {
        new Node { new Image(new Picture("home/medallion", m_Hue)), Figure, ReceiveEffect }.At(0, 14),
        m_CaptionPlate.With(Surfaces.Pill(), m_Caption.At(Anchors.Centre).Named("Caption")).Docked(Anchors.Bottom),
        NoticeIcon.At(56, 60),
    }.Sized(Width, Height);

    private void Jump()
    {
        Figure.KillTweens();
        new Sequence(Figure)
            .Append(Figure.ScaleTo(new Vector2(1.15f, 0.82f), 0.14f))
            .Append(Figure.ScaleTo(1.25f, 0.2f).Eased(Ease.OutBack))
            .Append(Figure.Rock(16, 0.6f))
            .Append(Figure.ScaleTo(1, 0.25f).Eased(Ease.OutBack))
            .Join(Figure.RotateTo(0, 0.25f))
            .Then(Idle);
    }

    /// <summary>
    /// The pill under the picture, one line high; a name of two words that is too wide for one line takes two, as a
    /// typesetter would set it, rather than shrink beside its neighbours.
    /// </summary>
    private sealed class CaptionPlate(Label caption) : Node
    {
        private const float LineHeight = 48;
        private const float Padding = 10;

        protected override Vector2 Measure() => new(CaptionWidth, Math.Max(LineHeight, caption.Size.Y + Padding));
    }
}
