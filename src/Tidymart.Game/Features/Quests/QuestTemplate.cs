using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Features.Quests;

/// <summary>A quest that a day may bring: what it counts, up to what goal, and what it pays.</summary>
/// <param name="localizeString">The key of its description, which may hold the goal as the variable "amount".</param>
/// <param name="rewardType">Gold, a skill or a booster.</param>
public sealed record QuestTemplate(
    TypeQuest typeQuest, string localizeString, int maxValue, TypeGameReward rewardType, int rewardAmount = 1)
{
    public Phrase Description => Phrase.Of(localizeString, ("amount", maxValue));

    public Picture RewardIcon => GameIconResources.Instance.GetItemSprite(rewardType);

    public bool IsSound => typeQuest != TypeQuest.TypeDefault && maxValue >= 1 && rewardAmount >= 1
        && (rewardType == TypeGameReward.Gold || rewardType.AsSkill() is not null || rewardType.AsBooster() is not null);
}
