using Tidymart.Game.Flow;
using Tidymart.Game.Services.Remote;

namespace Tidymart.Game.Services.Review;

/// <summary>When the player is asked for a rating: early on, and then at longer gaps until it is a good one.</summary>
public static class RatePrompt
{
    /// <summary>The fewest stars that lead to the store and end the prompts.</summary>
    internal const int GoodRating = 4;

    private const int FirstGapLevels = 5;
    private const int LaterGapLevels = 10;

    /// <summary>How often the prompt has been due: 0, 1, 2, and 3 from then on.</summary>
    private static readonly SavedCount s_ShowRateTime = new("ShowRateTime", 0, new(0, 3));

    /// <summary>The level above which the prompt is due again.</summary>
    private static readonly SavedCount s_ShowRateLevel = new("ShowRateLevel", 4, CountRule.Levels);
    private static readonly SavedCount s_StarRate = new("StarRate", 0, new(0, 5));

    /// <summary>Opens the <see cref="RatePanel"/> if it is due. Called once per win, when the level has been raised.</summary>
    public static void ShowRate()
    {
        var (level, time) = (Player.LevelPlay.level, s_ShowRateTime.Value);
        var isFirst = time == 0;
        var isDue = isFirst ? level >= RemoteConfigMgr.Instance.Data.levelShowRate : level > s_ShowRateLevel.Value;
        if (!isDue)
        {
            return;
        }

        if (isFirst || s_StarRate.Value < GoodRating)
        {
            GameManager.Instance.ShowFeature<RatePanel>();
        }

        s_ShowRateTime.Value = time is 0 or 1 ? time + 1 : 3;
        s_ShowRateLevel.Value = level + (isFirst ? FirstGapLevels : LaterGapLevels);
    }

    internal static void SaveRating(int stars) => s_StarRate.Value = stars;
}
