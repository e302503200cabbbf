using Tidymart.Game.Features.GoldenCollection;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Platform.Files;

namespace Tidymart.Playtest;

// Where the player stands in the treasure hunt and the golden collection.
public sealed partial record GameSetup
{
    /// <summary>A player who may join the hunt: far enough on, on a Tuesday noon.</summary>
    public static GameSetup OnHuntDay =>
        new() { Level = 14, NoAds = true, UtcNow = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc) };

    /// <summary>This set-up in a hunt that was joined an hour ago and will have five winners.</summary>
    public GameSetup Hunting(int levelsWon, int playersLeft) => Saving(TreasureHuntMgr.TREASURE_HUNT_DATA, StoredJson.Write(
        new TreasureHuntData
        {
            state = TreasureHuntState.JOINED,
            lastTimeJoined = UtcNow.AddHours(-1).Ticks,
            curProgress = levelsWon,
            numPlayerLeft = playersLeft,
            userWinAmount = 5,
            RANDON_AVATAR_SEED = 103,
        }));

    /// <summary>This set-up in a golden week that has two days left, with everything up to a position paid.</summary>
    public GameSetup Collecting(int tier, int goods) => Saving(GoldenCollectionUtils.GC_LIMITED_TIME, UtcNow.AddDays(2))
        .Saving(GoldenCollectionUtils.GC_REWARD, new GCRewardData(tier, goods))
        .Saving(GoldenCollectionUtils.GC_PREVIOUS_REWARD, new GCRewardData(tier, goods));

    private GameSetup Saving(string key, object value) => this with { Save = new(Save) { [key] = value } };
}
