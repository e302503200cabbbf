namespace Tidymart.Game.Events;

/// <summary>When and for whom an event is open, and how long its race lasts.</summary>
/// <param name="hasBottomPanel">Whether the event may show under the prepare panel.</param>
/// <param name="hasPreparePanel">Whether it may show there before the player has joined.</param>
public sealed record GameEventSchedule(
    GameEventTimeFrame[] eventTimeFrames,
    GameEventUnlock gameEventUnlock,
    int timeToPlay = 60,
    TimeUnit timeUnit = TimeUnit.Minute,
    bool hasBottomPanel = true,
    bool hasPreparePanel = true)
{
    /// <summary>The length of a race, from the moment of joining.</summary>
    public TimeSpan PlayTime => timeUnit switch
    {
        TimeUnit.Second => TimeSpan.FromSeconds(timeToPlay),
        TimeUnit.Hour => TimeSpan.FromHours(timeToPlay),
        TimeUnit.Day => TimeSpan.FromDays(timeToPlay),
        _ => TimeSpan.FromMinutes(timeToPlay),
    };

    /// <summary>A window that would run from one week into the next never opens.</summary>
    public IEnumerable<string> Problems()
    {
        if (eventTimeFrames.Any(frame => !frame.OpensBeforeItCloses))
        {
            yield return $"{nameof(eventTimeFrames)}: each window must close later in the week, from Monday to Sunday, "
                + "than it opens";
        }
    }

    /// <summary>The first window that is open at a time, if any is.</summary>
    public GameEventTimeFrame? FrameAt(DateTime now)
    {
        foreach (var frame in eventTimeFrames)
        {
            if (frame.Contains(now))
            {
                return frame;
            }
        }

        return null;
    }
}
