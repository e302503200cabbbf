using Tidymart.Game.Features.Tiers;

namespace Tidymart.Game.Features.GoldenCollection;

/// <summary>What is saved of the golden collection, and its clock.</summary>
public static class GoldenCollectionUtils
{
    public const string GC_REWARD = "GOLDEN_COLLECTION_REWARD";
    public const string GC_PREVIOUS_REWARD = "GOLDEN_COLLECTION_PREVIOUS_REWARD";
    public const string GC_LIMITED_TIME = "GOLDEN_COLLECTION_LIMITED_TIME";

    /// <summary>The days of a week; one that begins on a Sunday ends at the next Sunday's last minute.</summary>
    public const int DaysPerWeek = 7;

    private static readonly SavedRecord<GCRewardData> s_Current = new(GC_REWARD, () => default);
    private static readonly SavedRecord<GCRewardData> s_Previous = new(GC_PREVIOUS_REWARD, () => default);
    private static readonly SavedTime s_LimitedTime =
        new(GC_LIMITED_TIME, Dates.Never, new(TimeSpan.FromDays(DaysPerWeek + 1)), () => TimeManager.NowOrDevice);

    public static GCRewardData LoadCurrentReward() => s_Current.Value;

    public static void SaveCurrentReward(GCRewardData data) => s_Current.Value = data;

    /// <summary>The position up to which the rewards have been granted.</summary>
    public static GCRewardData LoadPreviousReward() => s_Previous.Value;

    public static void SavePreviousReward(GCRewardData data) => s_Previous.Value = data;

    /// <summary>The end of the week.</summary>
    public static DateTime LoadLimitedTime() => s_LimitedTime.Value;

    public static void SaveLimitedTime(DateTime end) => s_LimitedTime.Value = end;

    public static DateTime Now() => TimeManager.Instance.Now;

    public static bool IsNewData(ITierPosition previous, ITierPosition current) => current.IsAheadOf(previous);
}
