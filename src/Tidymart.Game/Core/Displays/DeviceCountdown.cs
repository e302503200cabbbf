namespace Tidymart.Game.Core.Displays;

/// <summary>
/// Counts down to a moment of the device's clock, also while the game is paused. The end is read where it is kept, by its
/// rule, each time it is compared, and never kept here: a clock set back meanwhile finds it as a restart would.
/// </summary>
/// <param name="onSecond">Shows the time left; runs at the start and whenever its whole seconds change.</param>
/// <param name="onEnd">Runs once, when the moment has come.</param>
public sealed class DeviceCountdown(Action<TimeSpan> onSecond, Action onEnd) : Component
{
    private MomentSource? m_End;
    private long m_ShownSeconds;

    /// <summary>2d05h, 05h30m or 30m09s, by the size of the span.</summary>
    public static Phrase InTwoUnits(TimeSpan left) => Phrase.Raw(left switch
    {
        { Days: > 0 } => $"{left.Days}d{left.Hours:00}h",
        { Hours: > 0 } => $"{left.Hours:00}h{left.Minutes:00}m",
        _ => $"{left.Minutes:00}m{left.Seconds:00}s",
    });

    /// <summary>The same with two digits for the days too: 02d05h.</summary>
    public static Phrase InTwoPaddedUnits(TimeSpan left) =>
        left.Days > 0 ? Phrase.Raw($"{left.Days:00}d{left.Hours:00}h") : InTwoUnits(left);

    public void RunUntil(MomentSource end)
    {
        (m_End, m_ShownSeconds) = (end, -1);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (m_End?.Value - DeviceClock.Now is not { } left)
        {
            return;
        }

        if (left <= TimeSpan.Zero)
        {
            m_End = null;
            onEnd();
        }
        else if ((long)left.TotalSeconds != m_ShownSeconds)
        {
            m_ShownSeconds = (long)left.TotalSeconds;
            onSecond(TimeSpan.FromSeconds(m_ShownSeconds));
        }
    }
}
