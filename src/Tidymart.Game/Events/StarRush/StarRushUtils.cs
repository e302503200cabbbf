/*
 * Keeps the star rush's saved values and makes its random choices. RandomReward draws two items
 * and saves them, and FirstPrize reads them back, so drawing and showing the prize are separate
 * steps. Bot levels are drawn by CalculateBotIQ and are not saved here.
 */
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Events.StarRush;

/// <summary>The saved values of the star rush, and its draws.</summary>
public static class StarRushUtils
{
    private const int FirstPrizeGold = 200;

    public static GameEventKeys Keys { get; } = new("StarRush", CountRule.Stars);

    public static SavedRecord<GameItemData> SkillRewardItem { get; } =
        new("StarRush_SkillRewardItem", () => new(TypeGameReward.Skill_Hint, 1));

    public static SavedRecord<GameItemData> BoosterRewardItem { get; } =
        new("StarRush_BoosterRewardItem", () => new(TypeGameReward.Booster_Hammer, 1));

    /// <summary>Draws the skill and the booster of the first prize.</summary>
    public static void RandomReward()
    {
        SkillRewardItem.Value = new(GameUtils.ConvertType(Rng.Pick(Enum.GetValues<SkillType>())), 1);
        BoosterRewardItem.Value = new(GameUtils.ConvertType(Rng.Pick(Enum.GetValues<BoosterType>())), 1);
    }

    /// <summary>
    /// The gold is fixed and the other two rewards come from the saved draws, so repeated calls
    /// agree until RandomReward runs again.
    /// </summary>
    public static IReadOnlyList<GameRewardConfig> FirstPrize() =>
    [
        GameRewardConfig.Of(TypeGameReward.Gold, FirstPrizeGold),
        GameRewardConfig.Of(SkillRewardItem.Value.itemType, SkillRewardItem.Value.amount),
        GameRewardConfig.Of(BoosterRewardItem.Value.itemType, BoosterRewardItem.Value.amount),
    ];

    public static StarRushBotData DefaultBotData(int botIndex) => new() { iqLevel = CalculateBotIQ(botIndex) };

    /// <summary>
    /// The arms are tried in order, so each bound is cumulative: for bot 4 a draw of 0.6 fails at
    /// 0.53, passes at 0.68 and gives level 11. Bot 0 falls to the last arm and gets level 1.
    /// </summary>
    public static int CalculateBotIQ(int botIndex) => (botIndex, Rng.Value) switch
    {
        (1, var draw) => draw switch { < 0.33f => 8, < 0.67f => 9, _ => 10 },
        (2, var draw) => draw switch { < 0.33f => 5, < 0.67f => 6, _ => 7 },
        (3, var draw) => draw switch { < 0.2f => 8, < 0.4f => 4, < 0.6f => 3, < 0.8f => 2, _ => 1 },
        (4, var draw) => draw switch { < 0.18f => 1, < 0.36f => 2, < 0.53f => 3, < 0.68f => 11, < 0.83f => 12, _ => 13 },
        _ => 1,
    };
}
