namespace Tidymart.Engine.Objects;

/// <summary>A margin on each side of a rectangle; one number stands for all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float across, float down)
        : this(across, down, across, down)
    {
    }

    /// <summary>What the margins add to a width and a height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);
}
