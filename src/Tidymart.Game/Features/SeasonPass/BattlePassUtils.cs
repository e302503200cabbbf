using Tidymart.Game.Features.Tiers;

namespace Tidymart.Game.Features.SeasonPass;

/// <summary>What is saved of the season pass, and its clock. "Previous" is as the panel last showed it.</summary>
public static class BattlePassUtils
{
    /// <summary>The days from one season's end to the next one's.</summary>
    public const int BP_EVENT_DURATION = 29;

    /// <summary>The days after a season in which keys do not count.</summary>
    public const int BP_EVENT_COOLDOWN = 1;

    private const string Prefix = "BATTLE_PASS_";

    /// <summary>The rule of the season's end, which begins at most its length and the rest of a day ahead.</summary>
    public static readonly MomentRule Season = new(TimeSpan.FromDays(BP_EVENT_DURATION + 1));

    private static readonly SavedRecord<BPRewardData> s_CurrentReward = new(Prefix + "CURRENT_REWARD", () => default);
    private static readonly SavedRecord<BPRewardData> s_PreviousReward = new(Prefix + "PREVIOUS_REWARD", () => default);
    private static readonly SavedTime s_Expired = new(Prefix + "EXPIRED", Dates.Never, Season, Now);
    private static readonly SavedFlag s_Overload = new(Prefix + "OVERLOAD", false);
    private static readonly SavedCount s_CurrentOverload = new(Prefix + "CURRENT_OVERLOAD", 0, CountRule.Balance);
    private static readonly SavedCount s_PreviousOverload = new(Prefix + "PREVIOUS_OVERLOAD", 0, CountRule.Balance);

    public static DateTime Now() => DeviceClock.Now;

    public static BPRewardData LoadCurrentReward() => s_CurrentReward.Value;

    public static void SaveCurrentReward(BPRewardData data) => s_CurrentReward.Value = data;

    public static BPRewardData LoadPreviousReward() => s_PreviousReward.Value;

    public static void SavePreviousReward(BPRewardData data) => s_PreviousReward.Value = data;

    /// <summary>The end of the season, by its rule.</summary>
    public static DateTime LoadExpired() => s_Expired.Value;

    public static void SaveExpired(DateTime end) => s_Expired.Value = end;

    /// <summary>Whether every tier is full, so that keys go to the bank.</summary>
    public static bool LoadOverload() => s_Overload.Value;

    public static void SaveOverload(bool isOn) => s_Overload.Value = isOn;

    public static int LoadCurrentOverload() => s_CurrentOverload.Value;

    public static void SaveCurrentOverload(int keys) => s_CurrentOverload.Value = keys;

    public static int LoadPreviousOverload() => s_PreviousOverload.Value;

    public static void SavePreviousOverload(int keys) => s_PreviousOverload.Value = keys;

    public static BPItemData LoadItemData(int index) => Item(index).Value;

    public static void SaveItemData(int index, BPItemData data) => Item(index).Value = data;

    public static bool IsNewData(ITierPosition previous, ITierPosition current) => current.IsAheadOf(previous);

    /// <summary>Forgets the season and the keys, but not what has been claimed.</summary>
    public static void ResetData()
    {
        s_CurrentReward.Delete();
        s_PreviousReward.Delete();
        s_Expired.Delete();
        s_Overload.Delete();
        s_CurrentOverload.Delete();
        s_PreviousOverload.Delete();
    }

    private static SavedRecord<BPItemData> Item(int index) => new($"{Prefix}ITEM_{index}", () => default);
}
