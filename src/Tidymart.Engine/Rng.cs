namespace Tidymart.Engine;

/// <summary>The game's random source.</summary>
public static class Rng
{
    private const int RealSteps = 1 << 24;

    /// <summary>A real number from 0 to 1, both included.</summary>
    public static float Value => World.Current.Random.Next(RealSteps + 1) / (float)RealSteps;

    /// <summary>
    /// A whole number from <paramref name="min"/> up to but without <paramref name="max"/>; min if they are equal.
    /// </summary>
    public static int Range(int min, int max) =>
        min <= max ? World.Current.Random.Next(min, max) : World.Current.Random.Next(max + 1, min + 1);

    /// <summary>A real number between two bounds, both included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    public static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }
}
