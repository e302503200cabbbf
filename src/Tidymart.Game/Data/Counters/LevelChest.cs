using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.Data.Counters;

/// <summary>The saved progress towards the chest that won levels open.</summary>
public static class LevelChest
{
    private const string Prefix = "LevelChest_";
    private const int LevelsPerChest = 5;
    private const int RewardCoins = 100;

    private static readonly SavedCount s_Target = new(Prefix + "Target", LevelsPerChest, new(LevelsPerChest, LevelsPerChest));
    private static readonly SavedCount s_Phase = new(Prefix + "Phase", 0, CountRule.Balance);

    /// <summary>
    /// A chest that is due stays due while more levels are won, and Plumstall's wins count without opening one, so the
    /// wins not yet paid for can be as many as the wins there have been, but no more.
    /// </summary>
    private static readonly SavedCount s_Collected = new(Prefix + "Collected", 0, CountRule.UpTo(Wins));

    public static int Target() => s_Target.Value;

    public static void SetTarget(int target) => s_Target.Value = target;

    public static void SetNextTarget() => SetTarget(LevelsPerChest);

    /// <summary>The number of chests opened.</summary>
    public static int Phase() => s_Phase.Value;

    /// <summary>Counts a chest as opened; wins beyond its target carry over to the next.</summary>
    public static void AddPhase()
    {
        s_Phase.Add(1);
        s_Collected.Add(-Target());
        SetNextTarget();
    }

    public static int LevelCollected() => s_Collected.Value;

    public static void SetLevelCollected(int amount) => s_Collected.Value = amount;

    /// <summary>Counts a win, once the win has raised its mode's level.</summary>
    public static void AddLevelCollected() => s_Collected.Add(1);

    /// <summary>
    /// The wins of both modes, each of which raises its mode's level by one; before the records are there, as many as
    /// there can be.
    /// </summary>
    private static int Wins() =>
        (DataManager.InstanceOrNull is { } records ? records.GetData<LevelPlayData>().level : GameData.MostLevels)
        + PS_GameData.Level();

    /// <summary>Draws the contents of one chest.</summary>
    public static List<ItemReward> GetRewardList() =>
    [
        new(ItemInShop.Coin, RewardCoins),
        new(Rng.Pick([ItemInShop.HammerBooster, ItemInShop.ClockBooster, ItemInShop.BonusBooster]), 1),
    ];
}
