namespace Tidymart.Engine.Timing;

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class StepClock
{
    public const double RealDelta = 1.0 / Time.StepsPerSecond;

    /// <summary>The seconds by which a sum of steps may fall short of a duration and still count as having reached it.</summary>
    public const double Tolerance = 1e-5;

    public float Scale { get; set; } = 1;

    public Holds Holds { get; } = new();

    public long StepCount { get; private set; }

    public double GameDelta { get; private set; }

    public double GameSeconds { get; private set; }

    public double RealSeconds => StepCount * RealDelta;

    public void Advance()
    {
        StepCount++;
        GameDelta = Holds.IsHeld ? 0 : RealDelta * Scale;
        GameSeconds += GameDelta;
    }
}
