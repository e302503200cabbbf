namespace Tidymart.Engine;

/// <summary>The two clocks of the step: game time, which can be scaled and held, and real time, which cannot.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;

    /// <summary>The real seconds that every step lasts.</summary>
    public const float StepSeconds = 1f / StepsPerSecond;

    /// <summary>How fast game time runs: 1 normally, 0 while paused.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>The game seconds that this step lasts.</summary>
    public static float Delta => (float)Clock.GameDelta;

    public static double GameSeconds => Clock.GameSeconds;

    /// <summary>The real seconds of all steps so far. Unlike <see cref="DeviceClock.Uptime"/> it waits for the step.</summary>
    public static double RealSeconds => Clock.RealSeconds;

    public static long StepCount => Clock.StepCount;

    /// <summary>Whether something holds game time, whatever <see cref="Scale"/> is.</summary>
    public static bool IsHeld => Clock.Holds.IsHeld;

    private static StepClock Clock => World.Current.Clock;

    /// <summary>Stops game time until the result is disposed, without touching <see cref="Scale"/>.</summary>
    public static IDisposable Hold() => Clock.Holds.Take();
}
