namespace Tidymart.Game.Levels.Scoring;

// The timers that point an idle player at a triple, a skill or a locked shelf.
public sealed partial class GameHandle
{
    private const int FirstItemHintLevel = 8;
    private const float IdleSeconds = 10;
    private const float HintShowSeconds = 3;
    private const float SkillHintGapSeconds = 1;
    private const float LockHintRepeatSeconds = 5;

    /// <summary>With no more time left than this, the only skill worth recommending is the time stop.</summary>
    private const float HurrySeconds = 60;

    private float m_TimeItemRecommend = IdleSeconds;
    private float m_TimeSkillRecommend = HintShowSeconds;
    private float m_TimeLockRecommend = IdleSeconds;
    private bool m_IsItemRecommend;
    private bool m_IsSkillRecommend;
    private bool m_IsStuckRecommend;

    public event Action<SkillHint>? SkillHintDue;

    /// <summary>Whether the start sequence is over, from when the hint timers count.</summary>
    public bool IsReady { get; set; }

    /// <summary>The player has touched the board.</summary>
    public void OnInteractTouch()
    {
        (m_IsSkillRecommend, m_TimeSkillRecommend) = (false, IdleSeconds);
        SkillHintDue?.Invoke(SkillHint.HideText);
    }

    /// <summary>Has every skill call for attention for as long as the board is stuck.</summary>
    public void RecommendStuck(bool isOn)
    {
        if (m_IsStuckRecommend != isOn)
        {
            m_IsStuckRecommend = isOn;
            SkillHintDue?.Invoke(isOn ? SkillHint.AllLooping : SkillHint.Stop);
        }
    }

    private void PostponeHints()
    {
        m_TimeSkillRecommend = m_TimeLockRecommend = IdleSeconds;
        SkillHintDue?.Invoke(SkillHint.Stop);
    }

    private void RunHintTimers()
    {
        if (IsReady && !m_IsItemRecommend)
        {
            m_TimeItemRecommend -= Time.Delta;
            m_TimeLockRecommend -= State == GameState.Play ? Time.Delta : 0;
        }

        if (m_TimeItemRecommend < 0)
        {
            OnItemTimerEnded();
        }

        if (IsReady && !m_IsSkillRecommend && !m_IsStuckRecommend && (m_TimeSkillRecommend -= Time.Delta) < 0)
        {
            OnSkillTimerEnded();
        }

        if (m_TimeLockRecommend < 0 && State == GameState.Play)
        {
            level.ShelfHandle.RecommendUnlockShelf();
            m_TimeLockRecommend = LockHintRepeatSeconds;
        }
    }

    /// <summary>Only before the first touch is a triple shown; in play this timer keeps the skills in mind.</summary>
    private void OnItemTimerEnded()
    {
        if (State == GameState.Play)
        {
            m_TimeItemRecommend = TimeLeft > TimeOverSeconds ? IdleSeconds : m_TimeItemRecommend;
            SkillHintDue?.Invoke(TimeLeft > HurrySeconds ? SkillHint.All : SkillHint.TimeStop);
        }
        else if (State == GameState.Ready && level.LevelIndex >= FirstItemHintLevel)
        {
            (m_IsItemRecommend, m_TimeItemRecommend) = (true, IdleSeconds - HintShowSeconds);
            level.ItemHandle.OnNoticeItem();
            Wait.Call(HintShowSeconds, () => m_IsItemRecommend = false);
        }
    }

    /// <summary>Where the flag is left set, the timer rests until the next touch.</summary>
    private void OnSkillTimerEnded()
    {
        m_IsSkillRecommend = true;
        if (State == GameState.Play)
        {
            (m_IsSkillRecommend, m_TimeSkillRecommend) = (TimeLeft <= TimeOverSeconds, IdleSeconds);
            SkillHintDue?.Invoke(TimeLeft > HurrySeconds ? SkillHint.Next : SkillHint.TimeStop);
        }
        else if (State == GameState.Ready)
        {
            m_TimeSkillRecommend = SkillHintGapSeconds;
            SkillHintDue?.Invoke(SkillHint.All);
            Wait.Call(HintShowSeconds, () => m_IsSkillRecommend = false);
        }
    }
}
