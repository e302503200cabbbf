namespace Tidymart.Engine.Objects;

/// <summary>An upright rectangle with y up, from its lower left to its upper right corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    /// <summary>The rectangle of a size whose pivot lies at the origin.</summary>
    public static Rect Around(Vector2 pivot, Vector2 size) => new(-pivot * size, (Vector2.One - pivot) * size);

    /// <summary>The point at one of the <see cref="Anchors"/>, or at any other fraction of the size.</summary>
    public Vector2 PointAt(Vector2 anchor) => Min + (anchor * Size);

    public Rect Inset(Insets by) => new(Min + new Vector2(by.Left, by.Bottom), Max - new Vector2(by.Right, by.Top));

    /// <summary>Whether the two overlap by more than an edge.</summary>
    public bool Meets(Rect other) => Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
