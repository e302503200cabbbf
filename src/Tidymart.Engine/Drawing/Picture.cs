namespace Tidymart.Engine.Drawing;

/// <summary>Names an SVG under assets/art, such as "icons/coin", and the palette to draw it in.</summary>
public readonly record struct Picture(string Id, Palette? Palette = null)
{
    public static implicit operator Picture(string id) => new(id);
}
