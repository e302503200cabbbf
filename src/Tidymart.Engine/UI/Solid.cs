namespace Tidymart.Engine.UI;

/// <summary>A rectangle of one colour, such as the dimmed screen behind a dialog.</summary>
public sealed class Solid(Colour colour, float cornerRadius = 0) : Node
{
    public Colour Colour { get; set; } = colour;

    protected internal override void Draw(Painter painter) => painter.Fill(painter.Bounds, Colour, cornerRadius);
}
