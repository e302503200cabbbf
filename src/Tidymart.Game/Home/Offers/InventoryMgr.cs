using Tidymart.Game.Core;

namespace Tidymart.Game.Home.Offers;

/// <summary>Turns the contents of a bundle or a chest into the player's coins, unlimited lives, boosters and skills.</summary>
public sealed class InventoryMgr : Singleton<InventoryMgr>
{
    /// <summary>Grants and saves. Unlimited lives count hours; the end of ads is left to the purchase.</summary>
    /// <param name="updateUI">False when flying coins will bring the coin bar up to date.</param>
    public void AddRewards(IEnumerable<ItemReward> rewardList, bool updateUI)
    {
        foreach (var (type, amount) in rewardList)
        {
            if (type == ItemInShop.Coin)
            {
                CurrencyManager.Instance.AddCoin(amount, refresh: updateUI, forceUpdate: false);
            }
            else if (type == ItemInShop.ImmortalLife)
            {
                LevelManager.Instance.AddHeartImmortal(amount);
                Player.Module<LevelPlayData>().WriteData(upload: true);
            }
            else if (type.AsBooster() is { } booster)
            {
                Player.Boosters.Add(booster, amount);
                Player.Commit<BoosterData>();
            }
            else if (type.AsSkill() is { } skill)
            {
                Player.Skills.Add(skill, amount);
                Player.Commit<SkillData>();
            }
        }
    }
}
