using Tidymart.Game.Core;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Services.Ads;
using Tidymart.Game.Services.Purchases;

namespace Tidymart.Game.Home.Offers;

/// <summary>The purchase of a bundle from a card or a popup, which is granted even when that has gone meanwhile.</summary>
public static class BundleSale
{
    extension(BundleSO bundle)
    {
        /// <summary>What buying the bundle would grant today.</summary>
        public IReadOnlyList<ItemReward> Contents => bundle.m_Type == BundleType.NoAds && OfferMgr.Instance.IsDoubleNoAdsCoin()
            ? [.. bundle.m_RewardList.Select(DoubleIfCoins)]
            : bundle.m_RewardList;

        public Phrase CoinText =>
            Phrase.Raw(StringUtility.StandardNumber(bundle.Contents.FirstOrDefault(item => item.type == ItemInShop.Coin).amount));

        /// <summary>The pictures and amounts of everything but the coins.</summary>
        public IReadOnlyList<(Picture Icon, Phrase Amount)> Extras =>
            [.. bundle.Contents.Where(item => item.type != ItemInShop.Coin).Select(item => item.Look)];
    }

    /// <param name="onSold">Runs between the grant and the booking, if the seller still exists.</param>
    /// <param name="namesAnEmptyPurchase">
    /// Whether a bundle that brings nothing to show is named as paid for, or passes quietly.
    /// </param>
    public static void Begin(BundleSO bundle, Node seller, Action onSold, bool namesAnEmptyPurchase)
    {
        IAPManager.Instance.Purchase(bundle.purchaseId, OnPurchaseDone);

        void OnPurchaseDone(bool success)
        {
            if (!success)
            {
                Debugger.Log($"Purchase {(bundle.m_Type == BundleType.NoAds ? "No Ads Pack" : bundle.purchaseId)} failed!");
                return;
            }

            Grant(bundle, namesAnEmptyPurchase);
            if (seller.Exists())
            {
                onSold();
            }

            EventManager.BroadcastEvent(GeneralEventName.BuyAnOfferPack, bundle.m_Type);
        }
    }

    private static ItemReward DoubleIfCoins(ItemReward item) =>
        item.type == ItemInShop.Coin ? item with { amount = item.amount * 2 } : item;

    private static void Grant(BundleSO bundle, bool namesAnEmptyPurchase)
    {
        var contents = bundle.Contents;
        AudioManager.Instance.Play(AudioEnum.IAPSuccessfully);
        InventoryMgr.Instance.AddRewards(contents, updateUI: true);
        if (bundle.m_Type == BundleType.NoAds)
        {
            GameData.SetNoAds(true);
            AdManager.Instance.HideBanner();
            RewardDisplayData[] lines = [new(ItemInShop.Coin, contents[0].AmountText), new(ItemInShop.NoAds, "")];
            RewardNotice.Show(useSound: false, lines);
        }
        else
        {
            CloudDocumentManager.Instance.UpdateResources();
            if (contents.Count > 0)
            {
                RewardNotice.Show(useSound: false, contents);
            }
            else if (namesAnEmptyPurchase)
            {
                RewardNotice.ShowPaid(bundle);
            }
        }
    }
}
