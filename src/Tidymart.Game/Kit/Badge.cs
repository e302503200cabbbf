namespace Tidymart.Game.Kit;

/// <summary>A count or a short word on a small coloured disc, which widens with its text.</summary>
public sealed class Badge : Row
{
    private const float Height = 68;

    private readonly Image m_Disc;
    private readonly Label m_Label;

    /// <param name="maxWidth">How wide the text may grow before it shrinks.</param>
    public Badge(Phrase text = default, Palette? hue = null, float maxWidth = 320)
        : base(padding: new Insets(16, 0))
    {
        Add(m_Disc = Surfaces.Of("kit/badge", hue ?? Theme.Red));
        Add(m_Label = Texts.Line(text, Fonts.Small, maxWidth));
    }

    public Phrase Text
    {
        get => m_Label.Text;
        set => m_Label.Text = value;
    }

    public void Recolour(Palette hue) => m_Disc.Recolour(hue);

    protected override Vector2 Measure() => new(Math.Max(base.Measure().X, Height), Height);
}
