using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow;

namespace Tidymart.Game.Home.Offers;

/// <summary>Shows the player what a purchase or a spin has brought.</summary>
public static class RewardNotice
{
    extension(ItemReward reward)
    {
        /// <summary>"2h" of unlimited lives, "x3" of anything else.</summary>
        public string AmountText => reward.type == ItemInShop.ImmortalLife ? $"{reward.amount}h" : $"x{reward.amount}";

        public (Picture Icon, Phrase Amount) Look =>
            (RewardItemSO.Instance.Of(reward.type).m_Sprite, Phrase.Raw(reward.AmountText));
    }

    public static void Show(bool useSound, IEnumerable<ItemReward> rewards) =>
        Show(useSound, rewards.Select(reward => new RewardDisplayData(reward.type, reward.AmountText)));

    public static void Show(bool useSound, params IEnumerable<RewardDisplayData> lines) =>
        GameManager.Instance.ShowFeature<NotiPanel>(forceOpen: false).OnSuccessOpen(useSound, lines);
}
