namespace Tidymart.Game.Events;

/// <summary>
/// A simulated opponent. It gains once per cycle while the game runs, and at the next launch makes up for a part of the
/// cycles that it has missed, never more than its race has time for: a gain accounted for before the player joined, as
/// only an edited save has it, counts from the join.
/// </summary>
/// <param name="cycle">The most gains in one race; negative for no limit.</param>
public abstract class GameEventBot(GameEventController controller, GameEventBotData data, int minutesPerCycle, int cycle)
    : Component
{
    /// <summary>Fewer missed cycles than this are made up in full.</summary>
    private const int FewestReducedCycles = 3;

    private const float RunningShare = 0.66f;
    private const float LeastEndedShare = 0.6f;
    private const float MostEndedShare = 0.8f;

    /// <summary>No gain comes this soon after a launch.</summary>
    private const int QuietMinutes = 2;

    private const int SecondsPerMinute = 60;

    private Tween? m_Timer;

    public GameEventPlayerPreview Preview => new(
        isMain: false,
        data.botName,
        GameEventBotProfile.Instance.GetAvatar(data.avatarIndex),
        GameEventBotProfile.Instance.GetFrame(data.frameIndex),
        data.score);

    /// <summary>The most cycles that are made up for a race that ended while the player was away, if fewer than it had.</summary>
    protected virtual int MostCyclesAfterEnd => int.MaxValue;

    private bool HasGainsLeft => cycle < 0 || data.timeUpdated < cycle;

    /// <summary>The cycles of the whole race at this bot's pace.</summary>
    private int CyclesInRace => (int)(controller.TimeToPlayByMinute / minutesPerCycle);

    private DateTime AccountedUntil => data.lastTimeUpdated > controller.JoinTime ? data.lastTimeUpdated : controller.JoinTime;

    private int MinutesSinceGain => (int)(GameEventUtils.Now() - AccountedUntil).TotalMinutes;

    public void StartTimer()
    {
        if (cycle != 0)
        {
            var idle = MinutesSinceGain;
            var first = idle > QuietMinutes && idle < minutesPerCycle ? idle : minutesPerCycle;
            m_Timer = Wait.Repeat(first * SecondsPerMinute, minutesPerCycle * SecondsPerMinute, UpdateScore);
        }
    }

    public void Stop() => m_Timer?.Kill();

    /// <summary>Catches up in a race that is still running.</summary>
    public void OnBack()
    {
        if (HasGainsLeft && controller.CanUpdateScore())
        {
            UpdateScoreInCycle(MissedCycles(RunningShare));
        }
    }

    /// <summary>Catches up in a race that has ended meanwhile.</summary>
    public void OnBackLastTime()
    {
        if (HasGainsLeft)
        {
            UpdateScoreInCycle(Math.Min(MissedCycles(Rng.Range(LeastEndedShare, MostEndedShare)), MostCyclesAfterEnd));
        }
    }

    /// <summary>Adds the points of one cycle, and tells whether the rules have allowed it.</summary>
    protected abstract bool AddScore();

    protected abstract void Save();

    private int MissedCycles(float share)
    {
        var missed = MinutesSinceGain / minutesPerCycle;
        return Math.Min(missed < FewestReducedCycles ? missed : (int)(missed * share), CyclesInRace);
    }

    private void UpdateScore()
    {
        if (!controller.CanUpdateScore() || !HasGainsLeft || !AddScore())
        {
            Stop();
            return;
        }

        data.timeUpdated++;
        data.lastTimeUpdated = GameEventUtils.Now();
        Save();
    }

    private void UpdateScoreInCycle(int maxCycle)
    {
        var gains = 0;
        for (; gains < maxCycle && HasGainsLeft && AddScore(); gains++)
        {
            data.timeUpdated++;
        }

        if (gains > 0)
        {
            data.lastTimeUpdated = AccountedUntil.AddMinutes(gains * minutesPerCycle);
            Save();
        }
    }
}
