namespace Tidymart.Game.Events.Screens;

/// <summary>Looks after an event five times a second, which is enough for a countdown.</summary>
public sealed class GameEventPoll(Action onPoll) : Component
{
    private const float PeriodSeconds = 0.2f;

    private float m_SecondsToPoll = PeriodSeconds;

    /// <summary>Puts the next poll off, so that nothing changes under a popup that is still opening.</summary>
    public void StopTime(float seconds) => m_SecondsToPoll += seconds;

    protected override void OnUpdate()
    {
        m_SecondsToPoll -= Time.Delta;
        if (m_SecondsToPoll <= 0)
        {
            m_SecondsToPoll = PeriodSeconds;
            onPoll();
        }
    }
}
