using Tidymart.Game.Board.Records;
using Tidymart.Game.Core;

namespace Tidymart.Game.Data;

/// <summary>Keeps the player's hearts, on the device's clock, and carries the last level's outcome between screens.</summary>
public sealed class LevelManager : SceneSingleton<LevelManager>
{
    public const int MaxHearts = 5;
    public const int RefillMinutes = 30;

    /// <summary>What <see cref="m_OnHeartChange"/> reports when unlimited lives begin.</summary>
    public const int UnlimitedHearts = -1;

    private const float RevealSeconds = 1;

    private readonly HeldMoment m_HeartRefillTime = new(LevelPlayData.Refill, () => DeviceClock.Now);

    // The end of unlimited lives as shown, which trails the saved end until a reward has reached the heart bar.
    private readonly HeldMoment m_HeartImmortalTime = new(MomentRule.Unlimited, () => DeviceClock.Now);
    private Tween? m_Reveal;
    private bool m_Refreshed = true;
    private bool m_IsInit;
    private bool m_ReadyInit;

    public event Action<int>? m_OnHeartChange;

    /// <summary>The time left of unlimited lives, in every step while they last.</summary>
    public event Action<TimeSpan>? m_OnImmortalTimeChange;

    /// <summary>The time to the next heart, in every step while one is missing and lives are not unlimited.</summary>
    public event Action<TimeSpan>? m_OnRefillTimeChange;

    public HeartStatus Status { get; private set; }

    /// <summary>The level that was loaded last. Setting it clears <see cref="IsWin"/>, as that level is not won yet.</summary>
    public int LevelIndex
    {
        get;
        set
        {
            field = value;
            IsWin = false;
        }
    }

    public LevelType LevelType { get; set; }

    /// <summary>The stars collected in the last level that was won.</summary>
    public int LevelStar { get; set; }

    /// <summary>Whether the level that was loaded last has been won.</summary>
    public bool IsWin { get; set; }

    private static LevelPlayData Record => Player.LevelPlay;

    private static HeartStatus StatusByCount => Record.heart < MaxHearts ? HeartStatus.NotFull : HeartStatus.Full;

    /// <summary>Lets the hearts start, now that the cloud document has had its say.</summary>
    public void AsyncInit() => m_ReadyInit = true;

    /// <summary>Credits the hearts earned while the game was closed, once.</summary>
    public void Init()
    {
        if (m_IsInit)
        {
            return;
        }

        m_IsInit = true;
        var now = DeviceClock.Now;
        (m_HeartRefillTime.Value, m_HeartImmortalTime.Value) = (Record.heartRefill, Record.heartImmortal);
        var isFull = CreditTimeAway(now);
        Status = m_HeartImmortalTime.Value > now ? HeartStatus.Immortal : isFull ? HeartStatus.Full : HeartStatus.NotFull;
        Player.Commit<LevelPlayData>();
    }

    /// <summary>Whether the player may start a level.</summary>
    public bool HeartAvailable()
    {
        Init();
        return Status == HeartStatus.Immortal || Record.heart > 0;
    }

    /// <summary>Gives or takes hearts and saves; nothing is taken while lives are unlimited.</summary>
    public void AddHeart(int amount)
    {
        Init();
        if (Status != HeartStatus.Immortal || amount > 0)
        {
            ChangeCount(amount);
        }

        Player.Commit<LevelPlayData>();
    }

    /// <summary>Adds unlimited lives and shows them at once. The caller saves.</summary>
    public void AddHeartImmortal(double hours)
    {
        ExtendSavedEnd(TimeSpan.FromHours(hours));
        m_Reveal?.Kill();
        m_HeartImmortalTime.Value = Record.heartImmortal;
        Status = HeartStatus.Immortal;
        m_OnImmortalTimeChange?.Invoke(m_HeartImmortalTime.Value - DeviceClock.Now);
        m_OnHeartChange?.Invoke(UnlimitedHearts);
    }

    /// <summary>Adds unlimited lives that the next <see cref="RefreshHeartImmortal"/> shows. The caller saves.</summary>
    public void AddDataHeartImmortal(double minutes)
    {
        ExtendSavedEnd(TimeSpan.FromMinutes(minutes));
        m_Refreshed = false;
    }

    /// <summary>Winds the shown countdown up to the saved end of unlimited lives.</summary>
    public void RefreshHeartImmortal()
    {
        Init();
        if (!m_Refreshed)
        {
            m_Refreshed = true;
            Player.Module<LevelPlayData>().WriteData(upload: true);
        }

        var target = Record.heartImmortal;
        if (Status != HeartStatus.Immortal)
        {
            var start = DeviceClock.Now.AddSeconds(RevealSeconds);
            if (target <= start)
            {
                return;
            }

            (m_HeartImmortalTime.Value, Status) = (start, HeartStatus.Immortal);
            m_OnHeartChange?.Invoke(UnlimitedHearts);
        }

        // On real time: the shown end must keep ahead of the clock even while the game is paused.
        var gap = target - m_HeartImmortalTime.Value;
        m_Reveal?.Kill();
        m_Reveal = this.Animate(1, 0, RevealSeconds, share => m_HeartImmortalTime.Value = target - (gap * share)).RealTime();
    }

    /// <summary>Starts over from a record that a late cloud document has replaced under the running countdowns.</summary>
    internal void OnRecordReplaced()
    {
        if (m_IsInit)
        {
            m_IsInit = false;
            m_Reveal?.Kill();
            Init();
            m_OnHeartChange?.Invoke(Status == HeartStatus.Immortal ? UnlimitedHearts : Record.heart);
        }
    }

    protected override void OnUpdate()
    {
        if (!m_IsInit && m_ReadyInit)
        {
            Init();
        }

        switch (Status)
        {
            case HeartStatus.NotFull: CountDownRefill(); break;
            case HeartStatus.Immortal: CountDownImmortal(); break;
        }
    }

    /// <summary>
    /// Adds a heart for each whole period since the due moment, and tells whether that leaves no countdown to run.
    /// The heart that was due itself is left to the countdown's first step.
    /// </summary>
    private static bool CreditTimeAway(DateTime now)
    {
        var isFull = Record.heart >= MaxHearts;
        if (now > Record.heartRefill)
        {
            var minutesAway = (now - Record.heartRefill).TotalMinutes;
            var periods = (int)(minutesAway / RefillMinutes);
            var overflows = Record.heart + periods > MaxHearts;
            Record.heart += periods;
            Record.heartRefill = now.AddMinutes(overflows ? RefillMinutes : minutesAway % RefillMinutes);
            isFull |= overflows;
        }

        Record.heart = Math.Min(Record.heart, MaxHearts);
        return isFull;
    }

    private void ChangeCount(int amount)
    {
        if (amount < 0 && Record.heart >= MaxHearts)
        {
            RestartRefill();
        }

        Record.heart = Math.Clamp(Record.heart + amount, 0, MaxHearts);
        if (Status != HeartStatus.Immortal)
        {
            Status = StatusByCount;
        }

        m_OnHeartChange?.Invoke(Record.heart);
    }

    private void ExtendSavedEnd(TimeSpan by)
    {
        Init();
        Record.heartImmortal = Dates.Extend(Record.heartImmortal, DeviceClock.Now, by);
    }

    private void RestartRefill() => m_HeartRefillTime.Value = Record.heartRefill = DeviceClock.Now.AddMinutes(RefillMinutes);

    private void CountDownRefill()
    {
        var timeLeft = m_HeartRefillTime.Value - DeviceClock.Now;
        if (timeLeft <= TimeSpan.Zero)
        {
            RestartRefill();
            AddHeart(1);
            m_OnHeartChange?.Invoke(Record.heart);
        }

        if (Status == HeartStatus.NotFull)
        {
            m_OnRefillTimeChange?.Invoke(timeLeft);
        }
    }

    private void CountDownImmortal()
    {
        var timeLeft = m_HeartImmortalTime.Value - DeviceClock.Now;
        if (timeLeft <= TimeSpan.Zero)
        {
            Status = StatusByCount;
            m_OnHeartChange?.Invoke(Record.heart);
            Player.Module<LevelPlayData>().OnDataChange();
            Player.Module<LevelPlayData>().Upload();
        }

        m_OnImmortalTimeChange?.Invoke(timeLeft);
    }
}
