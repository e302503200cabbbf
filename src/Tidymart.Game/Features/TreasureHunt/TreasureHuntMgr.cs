using Tidymart.Game.Core;
using Tidymart.Game.Home;

namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>
/// A day's challenge to win seven levels in a row while simulated players drop out. This file holds its rules; another
/// opens its screens.
/// </summary>
public sealed partial class TreasureHuntMgr : Singleton<TreasureHuntMgr>
{
    public const string TREASURE_HUNT_DATA = "TREASURE_HUNT_DATA";

    /// <summary>A hunt lasts a day from its join, and may be joined until the day ends: neither end lies further ahead.</summary>
    private static readonly MomentRule s_Day = new(TimeSpan.FromSeconds(TreasureHuntConst.EVENT_TIME));

    private static readonly SavedRecord<TreasureHuntData> s_Record =
        new(TREASURE_HUNT_DATA, () => new(), RecordEncoding.JsonText);

    public TreasureHuntData Data { get; private set; } = new();

    /// <summary>Whether a won round waits to be shown on the map.</summary>
    public bool isWinning { get; set; }

    /// <summary>Whether a lost round waits to be shown on the map.</summary>
    public bool isLosing { get; set; }

    /// <summary>Whether the gathering of the players waits to be shown on the map.</summary>
    public bool isJoining { get; set; }

    private static TreasureHuntConfigSO Config => TreasureHuntConfigSO.Instance;

    public bool IsUnlockFeature() => Player.LevelPlay.level >= TreasureHuntConst.LEVEL_UNLOCK;

    public bool IsInEventTime() => DeviceClock.Now.DayOfWeek is not (DayOfWeek.Wednesday or DayOfWeek.Friday);

    public bool IsJoined() => Data.state == TreasureHuntState.JOINED;

    public bool IsReceived() => Data.state == TreasureHuntState.RECEIVED;

    /// <summary>The seconds left to join or to finish.</summary>
    public long GetRemainTime() => Data.state switch
    {
        TreasureHuntState.NOT_STARTED => Utils.GetSecondToEndDay(),
        TreasureHuntState.JOINED => (long)Math.Ceiling((Data.EndTime - DeviceClock.Now).TotalSeconds),
        _ => 0,
    };

    /// <summary>The end of the hunt joined, as a countdown reads it.</summary>
    public MomentSource End => new(s_Day, () => Data.EndTime, () => DeviceClock.Now);

    /// <summary>The end of the time left to join, as it is now, or to finish, as a countdown reads them.</summary>
    public MomentSource Deadline()
    {
        if (IsJoined())
        {
            return End;
        }

        var dayEnd = DeviceClock.Now.AddSeconds(Utils.GetSecondToEndDay());
        return new(s_Day, () => dayEnd, () => DeviceClock.Now);
    }

    public void Join()
    {
        Data.NewEvent();
        Data.lastTimeJoined = DeviceClock.Now.Ticks;
        Data.RANDON_AVATAR_SEED = InitAvatarRandomSeed();
        Data.userDropRateSet = Config.GetRandomDropSetId();
        Data.userWinAmount = Config.GetRandomUserWinAmount();
        Enter(TreasureHuntState.JOINED);
        isJoining = true;
        HomePanel.InstanceOrNull?.RefreshTreasureHuntButton();
    }

    public int InitAvatarRandomSeed() => TreasureHuntData.DrawAvatarSeed();

    public void OnWin()
    {
        EndIfRunOut();
        if (IsJoined())
        {
            NextRound(isWin: true);
            Enter(++Data.curProgress >= TreasureHuntConst.REQUIRED ? TreasureHuntState.COMPLETE : TreasureHuntState.JOINED);
            isWinning = true;
        }
    }

    public void OnLose()
    {
        if (IsJoined())
        {
            NextRound(isWin: false);
            Enter(TreasureHuntState.LOSE);
            (isWinning, isLosing) = (false, true);
        }
    }

    /// <summary>Pays the prize of a completed hunt; the coin counters follow when the flying coins land.</summary>
    public void AddReward()
    {
        if (Data.state == TreasureHuntState.COMPLETE)
        {
            CurrencyManager.Instance.AddCoin(Data.Prize, refresh: false);
            Enter(TreasureHuntState.RECEIVED);
            HomePanel.InstanceOrNull?.RefreshTreasureHuntButton();
        }
    }

    public void SaveData() => s_Record.Value = Data;

    public void LoadData() => Data = s_Record.Value;

    public void ResetData()
    {
        Data.Reset();
        SaveData();
        isWinning = isLosing = isJoining = false;
    }

    protected override void OnInit()
    {
        if (s_Record.Exists)
        {
            LoadData();
        }
    }

    protected override void OnStart()
    {
        EventManager.AddListener(NormalEventName.WinGame, OnWin, owner: this);
        EventManager.AddListener(NormalEventName.LoseGame, OnLose, owner: this);
        UpdateEventData();
    }

    private void UpdateEventData()
    {
        EndIfRunOut();
        if (IsReceived() && IsInEventTime() && IsUnlockFeature() && Data.JoinTime.Date < DeviceClock.Now.Date)
        {
            Data.NewEvent();
        }
    }

    private void EndIfRunOut()
    {
        if (IsJoined() && Data.EndTime < DeviceClock.Now)
        {
            Enter(TreasureHuntState.LOSE);
            isWinning = false;
        }
    }

    /// <summary>Those who are to win stay in, unless the player is one of them and has lost.</summary>
    private void NextRound(bool isWin)
    {
        var (before, winners) = (Data.numPlayerLeft, Data.userWinAmount);
        var withoutLoser = isWin ? before : before - 1;
        if (Data.curProgress < TreasureHuntConst.REQUIRED - 1)
        {
            var drawn = before - Config.GetUserDropRate(Data.userDropRateSet, Data.curProgress).Draw();
            Data.numPlayerLeft = Math.Max(drawn >= winners ? drawn : before == winners ? withoutLoser : winners, 1);
        }
        else
        {
            Data.numPlayerLeft = winners < before ? winners : withoutLoser;
        }

        Data.lastDropPlayer = before - Data.numPlayerLeft;
    }

    private void Enter(TreasureHuntState state)
    {
        Data.state = state;
        SaveData();
    }
}
