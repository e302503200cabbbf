namespace Tidymart.Engine.Drawing;

/// <summary>What a picture's {base}, {light}, {dark} and {emblem} stand for; the emblem is an SVG path.</summary>
public sealed record Palette(Colour Base, Colour Light, Colour Dark, string Emblem = "M0 0")
{
    /// <summary>The colours of a picture that asks for a palette and is given none.</summary>
    internal static Palette Neutral { get; } = new(Colour.Grey(0.8f), Colour.White, Colour.Grey(0.55f));

    internal string FillIn(string svg) => svg
        .Replace("{base}", Base.ToString())
        .Replace("{light}", Light.ToString())
        .Replace("{dark}", Dark.ToString())
        .Replace("{emblem}", Emblem);
}
