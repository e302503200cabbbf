namespace Tidymart.Game.Levels.Scoring;

// The timers that point an idle player at a triple, a skill or a locked shelf.
public sealed partial class GameHandle
{
    private const int FirstItemHintLevel = 8;
    private const float IdleSeconds = 10;
    private const float HintShowSeconds = 3;
    private const float LockHintRepeatSeconds = 5;

    private float m_TimeItemRecommend = IdleSeconds;
    private float m_TimeSkillRecommend = 3;
    private float m_TimeLockRecommend = IdleSeconds;
    private bool m_IsItemRecommend;
    private bool m_IsSkillRecommend;
    private bool m_IsStuckRecommend;

    /// <summary>Whether the start sequence is over, from when the hint timers count.</summary>
    public bool IsReady { get; set; }

    /// <summary>The player has touched the board.</summary>
    public void OnInteractTouch()
    {
        m_IsSkillRecommend = false;
        m_TimeSkillRecommend = IdleSeconds;
    }

    /// <summary>Has every skill call for attention for as long as the board is stuck.</summary>
    public void RecommendStuck(bool isOn) => m_IsStuckRecommend = isOn;

    private void PostponeHints() => m_TimeSkillRecommend = m_TimeLockRecommend = IdleSeconds;

    private void RunHintTimers()
    {
        if (IsReady && !m_IsItemRecommend)
        {
            m_TimeItemRecommend -= Time.Delta;
            m_TimeLockRecommend -= State == GameState.Play ? Time.Delta : 0;
        }

        if (m_TimeItemRecommend < 0 && State == GameState.Ready && level.LevelIndex >= FirstItemHintLevel)
        {
            RecommendItem().Forget();
        }

        if (IsReady && !m_IsSkillRecommend && !m_IsStuckRecommend)
        {
            m_TimeSkillRecommend -= Time.Delta;
        }

        if (m_TimeLockRecommend < 0 && State == GameState.Play)
        {
            level.ShelfHandle.RecommendUnlockShelf();
            m_TimeLockRecommend = LockHintRepeatSeconds;
        }
    }

    private async Task RecommendItem()
    {
        (m_TimeItemRecommend, m_IsItemRecommend) = (IdleSeconds - HintShowSeconds, true);
        level.ItemHandle.OnNoticeItem();
        await Wait.Seconds(HintShowSeconds);
        m_IsItemRecommend = false;
    }
}
