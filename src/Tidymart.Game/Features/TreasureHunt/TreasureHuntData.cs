using System.Text.Json.Serialization;

namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>One hunt, as saved. The counts of players include the real one.</summary>
public sealed class TreasureHuntData : IHeldRecord
{
    private static readonly CountRule s_Progress = new(0, TreasureHuntConst.REQUIRED);
    private static readonly CountRule s_Players = new(0, TreasureHuntConst.NUM_PLAYER);

    /// <summary>The seeds that a hunt draws, whose multiples by a rival's number stay far within an int.</summary>
    private static readonly CountRule s_Seeds = new(0, 201);

    [JsonConverter(typeof(JsonNumberEnumConverter<TreasureHuntState>))]
    public TreasureHuntState state { get; set; }

    /// <summary>In ticks of the device's local time.</summary>
    public long lastTimeJoined { get; set; }

    /// <summary>The levels won in this hunt.</summary>
    public int curProgress { get; set; }

    public int numPlayerLeft { get; set; } = TreasureHuntConst.NUM_PLAYER;

    /// <summary>The players who dropped out in the last round.</summary>
    public int lastDropPlayer { get; set; }

    /// <summary>The most players who will finish.</summary>
    public int userWinAmount { get; set; }

    public int userDropRateSet { get; set; }

    public int RANDON_AVATAR_SEED { get; set; }

    public int PreviousRoundUserAmount => numPlayerLeft + lastDropPlayer;

    [JsonIgnore]
    public DateTime EndTime => JoinTime.AddSeconds(TreasureHuntConst.EVENT_TIME);

    /// <summary>When the player joined, by the device's clock.</summary>
    [JsonIgnore]
    public DateTime JoinTime => new(lastTimeJoined);

    /// <summary>The coins that each of those left would get.</summary>
    [JsonIgnore]
    public int Prize => (int)MathF.Ceiling((float)TreasureHuntConst.REWARD / Math.Max(numPlayerLeft, 1));

    /// <summary>The time of joining is a stamp set at the device's now.</summary>
    /// <summary>Holds the join to the clock, the state to the defined ones and each count to what one hunt can bring.</summary>
    public bool Hold()
    {
        var joined = lastTimeJoined;
        var isHeld = MomentRule.Stamp.Hold(ref joined, DeviceClock.Now);
        lastTimeJoined = joined;
        if (!Enum.IsDefined(state))
        {
            (state, isHeld) = (TreasureHuntState.NOT_STARTED, true);
        }

        curProgress = s_Progress.Held(curProgress, ref isHeld);
        numPlayerLeft = s_Players.Held(numPlayerLeft, ref isHeld);
        lastDropPlayer = s_Players.Held(lastDropPlayer, ref isHeld);
        userWinAmount = s_Players.Held(userWinAmount, ref isHeld);
        RANDON_AVATAR_SEED = s_Seeds.Held(RANDON_AVATAR_SEED, ref isHeld);
        var sets = TreasureHuntConfigSO.Instance.userDropRateSetList.Count;
        (userDropRateSet, isHeld) = SavedIndex.Held(userDropRateSet, sets) is var set && set != userDropRateSet
            ? (set, true)
            : (userDropRateSet, isHeld);
        return isHeld;
    }

    /// <summary>Makes way for another hunt.</summary>
    public void NewEvent()
    {
        (state, numPlayerLeft) = (TreasureHuntState.NOT_STARTED, TreasureHuntConst.NUM_PLAYER);
        curProgress = lastDropPlayer = userWinAmount = userDropRateSet = 0;
    }

    public void Reset()
    {
        NewEvent();
        (lastTimeJoined, RANDON_AVATAR_SEED) = (0, 0);
    }
}
