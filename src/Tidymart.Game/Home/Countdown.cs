namespace Tidymart.Game.Home;

/// <summary>Counts down to a moment of the device clock, so that it is right again after its page was out of sight.</summary>
/// <param name="onTick">Runs with the time left whenever its second changes.</param>
/// <param name="onEnd">Runs once when no time is left.</param>
public sealed class Countdown(Action<TimeSpan> onTick, Action onEnd) : Component
{
    private DateTime? m_End;
    private long? m_ShownSeconds;

    /// <summary>The two largest units of a time: 1d03h, 02h05m or 59m05s.</summary>
    public static Phrase Brief(TimeSpan span) => Phrase.Raw(span switch
    {
        { TotalDays: >= 1 } => $"{span.Days}d{span.Hours:00}h",
        { TotalHours: >= 1 } => $"{span.Hours:00}h{span.Minutes:00}m",
        _ => $"{span.Minutes:00}m{span.Seconds:00}s",
    });

    public void RunTo(DateTime end)
    {
        (m_End, m_ShownSeconds) = (end, null);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (m_End - DeviceClock.Now is not { } left)
        {
            return;
        }

        if (left <= TimeSpan.Zero)
        {
            m_End = null;
            onEnd();
        }
        else if (m_ShownSeconds != (long)left.TotalSeconds)
        {
            m_ShownSeconds = (long)left.TotalSeconds;
            onTick(left);
        }
    }
}
