using Tidymart.Game.Core;
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Features.GoldenCollection;

/// <summary>Adds the special goods of won levels to the week's collection, and flies the icons of what it pays.</summary>
public sealed class GoldenCollectionManager : Singleton<GoldenCollectionManager>
{
    private const int FlyingCoins = 10;
    private const int MinutesPerIcon = 10;

    /// <summary>True until the bar has come up for the first time since the launch.</summary>
    public bool FirstTimeOpen { get; set; } = true;

    /// <summary>What a complete collection has no room for is dropped.</summary>
    public void AddSpecial(int amount)
    {
        var (index, progress, _) = GoldenCollectionSO.Instance.Advance(GoldenCollectionUtils.LoadCurrentReward(), amount);
        GoldenCollectionUtils.SaveCurrentReward(new GCRewardData(index, progress));
    }

    /// <summary>Flies a granted reward to its counter, from a world position on the screen's middle line.</summary>
    /// <returns>The seconds until the last icon has landed.</returns>
    public float UpdateRewardAnimation(float x, TypeGameReward typeReward, RewardUnit unit, int amount)
    {
        var isGold = typeReward == TypeGameReward.Gold;
        var count = unit == RewardUnit.Time ? (amount + MinutesPerIcon - 1) / MinutesPerIcon : isGold ? FlyingCoins : amount;
        var icon = GameIconResources.Instance.GetItemSprite(typeReward);
        return ItemAnimationManager.Instance.Fly(
            typeReward, icon, count, new Vector2(x, 0), scale: isGold ? 0.9f : 1, noise: isGold ? 1 : 2);
    }
}
