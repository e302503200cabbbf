using System.Text.Json.Serialization;

namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>One hunt, as saved. The counts of players include the real one.</summary>
public sealed class TreasureHuntData : IHeldRecord
{
    /// <summary>The numbers an avatar seed is drawn from, whose multiples by a rival's number stay far within an int.</summary>
    private const int LeastDrawnSeed = 100;
    private const int MostDrawnSeed = 199;

    private static readonly CountRule s_Progress = new(0, TreasureHuntConst.REQUIRED);

    /// <summary>A hunt under way, or lost on the way, is short of its last island: the win that reaches it ends it.</summary>
    private static readonly CountRule s_ProgressOnTheWay = new(0, TreasureHuntConst.REQUIRED - 1);

    private static readonly CountRule s_Players = new(0, TreasureHuntConst.NUM_PLAYER);

    [JsonConverter(typeof(JsonNumberEnumConverter<TreasureHuntState>))]
    public TreasureHuntState state { get; set; }

    [JsonInclude]
    [JsonPropertyName(nameof(lastTimeJoined))]
    private long m_LastTimeJoined;

    /// <summary>In ticks of the device's local time; a stamp, read by its rule whenever it is read.</summary>
    [JsonIgnore]
    public long lastTimeJoined
    {
        get => MomentRule.Stamp.Read(ref m_LastTimeJoined, DeviceClock.Now);
        set => m_LastTimeJoined = value;
    }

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

    /// <summary>The islands that a hunt in a state can have passed.</summary>
    public static CountRule ProgressIn(TreasureHuntState state) =>
        state is TreasureHuntState.JOINED or TreasureHuntState.LOSE ? s_ProgressOnTheWay : s_Progress;

    /// <summary>Draws the avatar seed of a hunt.</summary>
    public static int DrawAvatarSeed() => AvatarSeed(Rng.Range(LeastDrawnSeed, MostDrawnSeed + 1));

    /// <summary>
    /// Holds the join to the clock, the state to the defined ones, each count to what one hunt can bring, the drop rates
    /// to a set of the table as it is now and the avatar seed to one that a hunt could have drawn.
    /// </summary>
    public bool Hold()
    {
        var isHeld = MomentRule.Stamp.Hold(ref m_LastTimeJoined, DeviceClock.Now);
        if (!Enum.IsDefined(state))
        {
            (state, isHeld) = (TreasureHuntState.NOT_STARTED, true);
        }

        curProgress = ProgressIn(state).Held(curProgress, ref isHeld);
        numPlayerLeft = s_Players.Held(numPlayerLeft, ref isHeld);
        lastDropPlayer = s_Players.Held(lastDropPlayer, ref isHeld);
        userWinAmount = s_Players.Held(userWinAmount, ref isHeld);
        var (set, seed) = (SavedIndex.Held(userDropRateSet, TreasureHuntConfigSO.Instance.userDropRateSetList.Count), HeldSeed());
        isHeld |= set != userDropRateSet || seed != RANDON_AVATAR_SEED;
        (userDropRateSet, RANDON_AVATAR_SEED) = (set, seed);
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

    /// <summary>
    /// The avatar seed that a drawn number gives. Player k wears the avatar and the frame of k times the seed, so a
    /// multiple of either count, which would dress them all alike, is moved on by one.
    /// </summary>
    private static int AvatarSeed(int drawn)
    {
        var profile = ProfileSO.Instance;
        return drawn % profile.NUM_AVATAR == 0 || drawn % profile.NUM_FRAME == 0 ? drawn + 1 : drawn;
    }

    /// <summary>The seed as it is if a hunt could have drawn it, else the seed drawn from the nearest number.</summary>
    private int HeldSeed()
    {
        var seed = RANDON_AVATAR_SEED;
        var isDrawn = AvatarSeed(Math.Clamp(seed, LeastDrawnSeed, MostDrawnSeed)) == seed
            || AvatarSeed(Math.Clamp(seed, LeastDrawnSeed + 1, MostDrawnSeed + 1) - 1) == seed;
        return isDrawn ? seed : AvatarSeed(Math.Clamp(seed, LeastDrawnSeed, MostDrawnSeed));
    }
}
