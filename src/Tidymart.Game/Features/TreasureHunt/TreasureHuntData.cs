using System.Text.Json.Serialization;

namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>One hunt, as saved. The counts of players include the real one.</summary>
public sealed class TreasureHuntData : IHeldRecord
{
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
    public bool Hold()
    {
        var joined = lastTimeJoined;
        var held = SavedMoment.Stamp.Hold(ref joined, DeviceClock.Now);
        lastTimeJoined = joined;
        return held;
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
