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

    /// <summary>
    /// Tells that a bundle has been paid for, for one that brings nothing to show. Its name is the key of the shop's label,
    /// so the player reads it in the words that the shop used.
    /// </summary>
    public static void ShowPaid(BundleSO bundle) => GameManager.Instance.ShowFeature<NotiPanel>(forceOpen: false)
        .OnSuccessOpen(useSound: false, Phrase.Of("Payment successful {name}!", ("name", (Phrase)bundle.m_BundleName)));
}
