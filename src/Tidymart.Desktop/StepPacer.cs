namespace Tidymart.Desktop;

/// <summary>Says how many fixed steps the passing time calls for, whatever the monitor's rate is.</summary>
public sealed class StepPacer(TimeProvider clock)
{
    /// <summary>What a longer stall cost is given up, or catching up would stall the game again.</summary>
    public const int MaxStepsPerFrame = 6;

    /// <summary>The part of a step by which one may run early, lest jitter at 60 Hz yield none and then two.</summary>
    private const double Leeway = 0.25;

    private long m_Timestamp = clock.GetTimestamp();
    private double m_StepsOwed;

    public TimeSpan UntilNextStep =>
        TimeSpan.FromSeconds(Math.Max(1 - m_StepsOwed - StepsUntil(clock.GetTimestamp()), 0) / Time.StepsPerSecond);

    public int TakeDueSteps()
    {
        var now = clock.GetTimestamp();
        m_StepsOwed = Math.Min(m_StepsOwed + StepsUntil(now), MaxStepsPerFrame);
        m_Timestamp = now;
        var steps = m_StepsOwed < 1 - Leeway ? 0 : Math.Max((int)m_StepsOwed, 1);
        m_StepsOwed -= steps;
        return steps;
    }

    /// <summary>Forgets the time since the last step, as after a pause.</summary>
    public void Reset() => (m_Timestamp, m_StepsOwed) = (clock.GetTimestamp(), 0);

    private double StepsUntil(long timestamp) => clock.GetElapsedTime(m_Timestamp, timestamp).TotalSeconds * Time.StepsPerSecond;
}
