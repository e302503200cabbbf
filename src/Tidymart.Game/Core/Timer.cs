namespace Tidymart.Game.Core;

/// <summary>A countdown on game time that reports its end and can run a periodic action on the way.</summary>
public sealed class Timer : Component
{
    // Sums of steps are doubles because countdowns last for days, and a float of that size no longer holds a step.
    private double m_TotalSeconds;
    private double m_ElapsedSeconds;
    private double m_MiniElapsedSeconds;
    private float m_MiniSeconds;
    private bool m_IsStarted;
    private Action? m_OnFinished;
    private Action? m_MiniAction;

    /// <summary>The seconds to count; setting it while running has no effect.</summary>
    public float Duration
    {
        get => (float)m_TotalSeconds;
        set => m_TotalSeconds = Running ? m_TotalSeconds : value;
    }

    /// <summary>Not clamped, so slightly negative after the end.</summary>
    public float SecondsLeft => (float)(m_TotalSeconds - m_ElapsedSeconds);

    public bool Running { get; private set; }

    /// <summary>True after the end, and also while paused.</summary>
    public bool Finished => m_IsStarted && !Running;

    /// <summary>Counts from the beginning; does nothing without a positive duration.</summary>
    public void Run()
    {
        if (m_TotalSeconds > 0)
        {
            Running = m_IsStarted = true;
            m_ElapsedSeconds = m_MiniElapsedSeconds = 0;
        }
    }

    public void Pause() => Running = false;

    public void Resume() => Running = m_IsStarted;

    public void Stop() => Running = m_IsStarted = false;

    public void AddTime(float seconds) => m_TotalSeconds += seconds;

    public void SetMiniAction(Action? miniAction, float miniSeconds) => (m_MiniAction, m_MiniSeconds) = (miniAction, miniSeconds);

    public void AddTimerFinishedListener(Action listener) => m_OnFinished += listener;

    public void ClearFinishedListener() => m_OnFinished = null;

    protected override void OnUpdate()
    {
        if (!Running)
        {
            return;
        }

        m_ElapsedSeconds += Time.Delta;
        if (m_ElapsedSeconds >= m_TotalSeconds)
        {
            Running = false;
            m_OnFinished?.Invoke();
        }

        if (m_MiniSeconds > 0 && (m_MiniElapsedSeconds += Time.Delta) >= m_MiniSeconds)
        {
            m_MiniElapsedSeconds = 0;
            m_MiniAction?.Invoke();
        }
    }
}
