namespace Tidymart.Playtest;

/// <summary>A device's two clocks, which move only when told to.</summary>
public sealed class TestClock(DateTime utcNow, TimeZoneInfo timeZone) : TimeProvider
{
    private DateTime m_UtcAtZero = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
    private long m_Steps;
    private long m_SkippedTicks;

    /// <summary>The wall clock. Setting it is what a player does in the device's settings: the monotonic one stays.</summary>
    public DateTime UtcNow
    {
        get => m_UtcAtZero.AddTicks(GetTimestamp());
        set => m_UtcAtZero = DateTime.SpecifyKind(value, DateTimeKind.Utc).AddTicks(-GetTimestamp());
    }

    public TimeZoneInfo TimeZone { get; set; } = timeZone;

    /// <summary>The time that has passed in steps, over all launches.</summary>
    public TimeSpan Played => TimeSpan.FromSeconds((double)m_Steps / Time.StepsPerSecond);

    public override TimeZoneInfo LocalTimeZone => TimeZone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>Lets time pass on both clocks without a step.</summary>
    public void Advance(TimeSpan time)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(time, TimeSpan.Zero);
        m_SkippedTicks += time.Ticks;
    }

    public override DateTimeOffset GetUtcNow() => UtcNow;

    // A step is no whole number of ticks, so steps are counted, and sixty of them make exactly a second.
    public override long GetTimestamp() => m_SkippedTicks + (m_Steps * TimeSpan.TicksPerSecond / Time.StepsPerSecond);

    internal void AdvanceOneStep() => m_Steps++;
}
