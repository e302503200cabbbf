namespace Tidymart.Game.Events.Screens;

/// <summary>The time left to join an event or to race in it.</summary>
public sealed class GameEventClock : Row
{
    private readonly Pill m_TimeLeft = Pill.Countdown();

    public GameEventClock() => Add(m_TimeLeft);

    public void SetClock(Phrase timeText) => m_TimeLeft.Text = timeText;
}
