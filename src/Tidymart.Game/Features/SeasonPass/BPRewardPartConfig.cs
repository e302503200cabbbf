using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Features.SeasonPass;

/// <summary>One reward of a tier.</summary>
/// <param name="rewardSO">What is inside, when the reward is a chest.</param>
public sealed record BPRewardPartConfig(
    TypeGameReward typeReward,
    Picture icon,
    RewardUnit unit = RewardUnit.Quantity,
    StringFormat format = StringFormat.FormatOne,
    int amount = 1,
    GameRewardSO? rewardSO = null,
    TypeChest typeChest = TypeChest.DefaultChest)
{
    public bool IsSound => amount > 0 && (typeReward == TypeGameReward.Chest) == (rewardSO?.Problems().Any() == false);
}
