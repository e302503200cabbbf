namespace Tidymart.Engine.Text;

/// <summary>How heavy the letters are: extra bold for titles, buttons and numbers, bold for running text.</summary>
public enum FontWeight
{
    ExtraBold,
    Bold,
}

/// <summary>Where the lines of a text stand between the sides of its box.</summary>
public enum TextAlign
{
    Centre,
    Left,
    Right,
}

/// <summary>The look of a text, with every length in the units of the node that shows it.</summary>
public sealed record TextStyle
{
    /// <summary>The height of the em.</summary>
    public float Size { get; init; } = 48;

    public Colour Colour { get; init; } = Colour.White;

    /// <summary>The colour of both the outline and the shadow.</summary>
    public Colour Outline { get; init; } = Colour.Black;

    /// <summary>How far the outline reaches beyond the letters; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How far the shadow drops below the letters; 0 for none.</summary>
    public float Shadow { get; init; }

    public FontWeight Weight { get; init; }

    public TextAlign Align { get; init; }

    /// <summary>The size below which a text no longer counts as fitting its box.</summary>
    public float MinSize { get; init; } = 30;
}
