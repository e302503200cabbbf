namespace Tidymart.Game.Kit;

/// <summary>A title on a ribbon.</summary>
public sealed class Ribbon : Node
{
    public const float Height = 170;

    /// <summary>
    /// How far the title keeps from each end of the ribbon, whose front begins 70 in, clear of the front's rim.
    /// </summary>
    private const float TitleMargin = 84;

    private readonly Image m_Cloth;
    private readonly Label m_Label;

    public Ribbon(Phrase text, Palette? hue = null, float width = 760)
    {
        Size = new Vector2(width, Height);
        Add(m_Cloth = Surfaces.Of("kit/ribbon", hue ?? Theme.Red));
        Add(m_Label = new Label(text, Fonts.Title).Fill(new Insets(TitleMargin, 10, TitleMargin, 50)));
    }

    public Phrase Text
    {
        get => m_Label.Text;
        set => m_Label.Text = value;
    }

    public void Recolour(Palette hue) => m_Cloth.Recolour(hue);
}
