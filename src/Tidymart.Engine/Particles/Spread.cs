namespace Tidymart.Engine.Particles;

/// <summary>The bounds that each particle draws a value between; written as a pair, or as one number for no spread.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);
}
