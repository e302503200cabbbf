/*
 * Ties a label to a timer of its own, which rewrites the text at each refresh while it counts down
 * from the duration given to StartTimer.
 */
namespace Tidymart.Game.Core.Displays;

/// <summary>Writes the time that a countdown has left into a label.</summary>
public sealed class TimerUI : Component
{
    private const float RefreshSeconds = 0.5f;

    private readonly Label m_RemainTimeText;
    private readonly Timer m_Timer;

    public TimerUI(Label remainTimeText)
    {
        m_RemainTimeText = remainTimeText;
        m_Timer = Add(new Timer());
        m_Timer.SetMiniAction(UpdateRemainTime, RefreshSeconds);
    }

    public void SetFinishedCallback(Action listener) => m_Timer.AddTimerFinishedListener(listener);

    public void StartTimer(float duration)
    {
        m_Timer.Duration = duration;
        m_Timer.Run();
        // Without this the label could keep its old text until the next refresh.
        UpdateRemainTime();
    }

    private void UpdateRemainTime() => m_RemainTimeText.Text = Phrase.Raw(StringUtility.ConvertIntToTimeStr(m_Timer.SecondsLeft));
}
