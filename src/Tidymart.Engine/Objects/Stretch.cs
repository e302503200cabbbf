namespace Tidymart.Engine.Objects;

/// <summary>The directions in which a node fills its parent, and the margin that it leaves.</summary>
public readonly record struct Stretch(bool Across, bool Down, Insets Margin)
{
    public static Stretch Both(Insets margin) => new(true, true, margin);

    internal Vector2 SizeIn(Vector2 parent, Vector2 natural)
    {
        var room = Vector2.Max(parent - Margin.Total, Vector2.Zero);
        return new Vector2(Across ? room.X : natural.X, Down ? room.Y : natural.Y);
    }
}
