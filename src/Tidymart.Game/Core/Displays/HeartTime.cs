namespace Tidymart.Game.Core.Displays;

/// <summary>Writes the time to the next heart, or to the end of unlimited lives, into the pill that it is added to.</summary>
public sealed class HeartTime : Component
{
    private long? m_ShownSeconds;

    private Pill Pill => (Pill)Host;

    public void Show(TimeSpan timeLeft)
    {
        var seconds = Math.Max((long)timeLeft.TotalSeconds, 0);
        if (m_ShownSeconds != seconds)
        {
            (m_ShownSeconds, Pill.Text) = (seconds, Phrase.Raw(Format(TimeSpan.FromSeconds(seconds))));
        }
    }

    /// <summary>Says that there is nothing to wait for.</summary>
    public void ShowFull() => (m_ShownSeconds, Pill.Text) = (null, "Full");

    /// <summary>Hours run on past 24, so that a day and more of unlimited lives does not read as less.</summary>
    private static string Format(TimeSpan span) => span.TotalHours >= 1
        ? $"{(long)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}"
        : $"{span.Minutes:00}:{span.Seconds:00}";
}
