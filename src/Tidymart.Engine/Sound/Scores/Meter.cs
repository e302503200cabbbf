namespace Tidymart.Engine.Sound.Scores;

/// <summary>How a clip's beats fall in time.</summary>
/// <param name="Swing">How late the middle of each beat comes, in beats.</param>
internal readonly record struct Meter(double SecondsPerBeat, double Swing)
{
    public const int BeatsPerBar = 4;

    /// <summary>Beats closer together than this are the same beat.</summary>
    public const double Tolerance = 0.001;

    /// <summary>The meter of sound effects, which are written in plain seconds.</summary>
    public static Meter Seconds => new(1, 0);

    public double ToSeconds(double beat)
    {
        var nearnessToOffBeat = 1 - (Math.Abs((beat % 1) - 0.5) * 2);
        return (beat + (Swing * nearnessToOffBeat)) * SecondsPerBeat;
    }
}
