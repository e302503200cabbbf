namespace Tidymart.Engine.Tweening;

/// <summary>The standard easing curves, and curves drawn through key points.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    /// <summary>Points at which <see cref="Lowest"/> reads a curve: its value is right to a ten-thousandth.</summary>
    private const int Samples = 1000;

    public static Curve Linear { get; } = t => t;

    public static Curve InQuad { get; } = t => t * t;

    /// <summary>What a tween uses when it names no curve.</summary>
    public static Curve OutQuad { get; } = Out(InQuad);

    public static Curve InOutQuad { get; } = InOut(InQuad);

    public static Curve InCubic { get; } = t => t * t * t;

    public static Curve OutCubic { get; } = Out(InCubic);

    public static Curve InOutCubic { get; } = InOut(InCubic);

    public static Curve InSine { get; } = t => 1 - MathF.Cos(t * MathF.PI / 2);

    public static Curve OutSine { get; } = Out(InSine);

    public static Curve InOutSine { get; } = InOut(InSine);

    public static Curve InBack { get; } = Back(Overshoot);

    public static Curve OutBack { get; } = Out(InBack);

    public static Curve InOutBack { get; } = InOut(Back(Overshoot * 1.525f));

    public static Curve OutElastic { get; } = t => 1 + (MathF.Pow(2, -10 * t) * MathF.Sin(((t * 10) - 0.75f) * MathF.Tau / 3));

    public static Curve OutBounce { get; } = t => t switch
    {
        < 4 / 11f => Bounce(t, 0, 0),
        < 8 / 11f => Bounce(t, 6 / 11f, 0.75f),
        < 10 / 11f => Bounce(t, 9 / 11f, 0.9375f),
        _ => Bounce(t, 21 / 22f, 0.984375f),
    };

    /// <summary>The lowest value that a curve takes on its way, below 0 for one that first draws back.</summary>
    public static float Lowest(Curve curve) => Enumerable.Range(0, Samples + 1).Min(step => curve((float)step / Samples));

    /// <summary>A smooth curve through points given in order of time.</summary>
    public static Curve Through(params (float Time, float Value)[] keys) => t =>
    {
        var next = 1;
        while (next < keys.Length - 1 && keys[next].Time < t)
        {
            next++;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var u = Math.Clamp((t - from.Time) / span, 0, 1);
        var bend = ((1 - u) * Slope(keys, next - 1)) - (u * Slope(keys, next));
        return float.Lerp(from.Value, to.Value, u * u * (3 - (2 * u))) + (span * u * (1 - u) * bend);
    };

    private static float Slope((float Time, float Value)[] keys, int index)
    {
        var (before, after) = (keys[Math.Max(index - 1, 0)], keys[Math.Min(index + 1, keys.Length - 1)]);
        return (after.Value - before.Value) / (after.Time - before.Time);
    }

    private static float Bounce(float t, float top, float height) => (7.5625f * (t - top) * (t - top)) + height;

    private static Curve Back(float overshoot) => t => t * t * (((overshoot + 1) * t) - overshoot);

    private static Curve Out(Curve easeIn) => t => 1 - easeIn(1 - t);

    private static Curve InOut(Curve easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - (easeIn(2 - (2 * t)) / 2);
}
