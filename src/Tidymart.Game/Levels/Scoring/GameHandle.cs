namespace Tidymart.Game.Levels.Scoring;

/// <summary>The state and the clock of one play. The other files keep its score and time its hints.</summary>
public sealed partial class GameHandle(Level level) : Node
{
    public const float ClockBoosterSeconds = 30;
    public const float TimeStopSeconds = 30;

    /// <summary>Below this time left, the panel warns.</summary>
    private const float TimeOverSeconds = 30;

    private GameState m_State;
    private bool m_Initialized;
    private bool m_Started;
    private bool m_IsTimeOver;
    private float m_BaseTime;
    private float m_TimeAdded;

    /// <summary>The seconds of play that the time stop still holds.</summary>
    private float m_FreezeLeft;

    /// <summary>The seconds left, in every step in which the clock runs.</summary>
    public event Action<float>? m_OnTimeChange;

    /// <summary>Whether time is running short.</summary>
    public event Action<bool>? TimeOverChanged;

    /// <summary>Whether a time stop runs.</summary>
    public event Action<bool>? FreezeChanged;

    /// <summary>The seconds left before the Clock booster, and those that it adds.</summary>
    public event Action<float, float>? ClockBoosted;

    /// <summary>The seconds left before the win streak's bonus, and those that it adds.</summary>
    public event Action<float, float>? StreakBoosted;

    /// <summary>Writing it is ignored once the level is over, so that a popup that closes late cannot undo the outcome.</summary>
    public GameState State
    {
        get => m_State;
        set => m_State = IsOver ? m_State : value;
    }

    public bool IsOver => m_State is GameState.Win or GameState.Lose;

    /// <summary>Whether a time stop holds the clock and the combo window.</summary>
    public bool IsFreeze { get; private set; }

    public float TimeLeft { get; set; }

    /// <summary>The seconds for which the clock has run.</summary>
    public float TimePlay { get; private set; }

    /// <summary>The share of the level's own time that is left; added time can lift it above 1.</summary>
    public float TimeConsumption => TimeLeft / m_BaseTime;

    public void SetUp(float timePlay)
    {
        (m_BaseTime, TimeLeft, TimePlay) = (timePlay, timePlay, 0);
        (m_State, m_Started, m_Initialized) = (GameState.Ready, false, true);
        Star = 0;
    }

    /// <summary>Starts the clock, once.</summary>
    public void OnStartPlay()
    {
        if (!m_Started)
        {
            (State, m_Started) = (GameState.Play, true);
        }
    }

    public void OnClockBooster() => AddTime(ClockBoosterSeconds, ClockBoosted);

    public void OnGetWinStreakBonus(float time) => AddTime(time, StreakBoosted);

    /// <summary>
    /// Holds the clock and the combo window, and completes when they run again. Its seconds pass only while the clock would
    /// run otherwise, so that one used before the first touch, or cut short by a pause or a revive, still gives all of them.
    /// A win ends it.
    /// </summary>
    public async Task OnUseTimeStop()
    {
        m_TimeAdded += TimeStopSeconds;
        (IsFreeze, m_FreezeLeft) = (true, TimeStopSeconds);
        FreezeChanged?.Invoke(true);
        await Wait.Until(() => m_FreezeLeft < Time.Delta / 2 || m_State == GameState.Win);
        IsFreeze = false;
        FreezeChanged?.Invoke(false);
    }

    internal void Win() => m_State = GameState.Win;

    internal void Revive() => m_State = GameState.Play;

    protected override void OnUpdate()
    {
        if (!m_Initialized)
        {
            return;
        }

        RunHintTimers();
        if (State == GameState.Play && IsFreeze)
        {
            m_FreezeLeft -= Time.Delta;
        }
        else if (State == GameState.Play)
        {
            RunClock();
        }
    }

    private void AddTime(float seconds, Action<float, float>? announce)
    {
        announce?.Invoke(TimeLeft, seconds);
        TimeLeft += seconds;
        m_TimeAdded += seconds;
    }

    private void RunClock()
    {
        TimePlay += Time.Delta;
        TimeLeft = Math.Max(TimeLeft - Time.Delta, 0);
        if (m_IsTimeOver != (TimeLeft < TimeOverSeconds))
        {
            m_IsTimeOver = !m_IsTimeOver;
            TimeOverChanged?.Invoke(m_IsTimeOver);
        }

        m_OnTimeChange?.Invoke(TimeLeft);
        if (TimeLeft > 0)
        {
            RunComboWindow();
        }
        else
        {
            level.OnOutOfTimeLevel();
        }
    }
}
