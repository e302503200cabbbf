/*
 * Offers the free coins first and, while those are not available, coins for watching an ad.
 * OfferMgr holds the state of both offers. Refresh reads it to choose the button, so it has to run
 * after a payout has been recorded there. The countdown m_Wait calls ShowWaiting and ShowReady,
 * which set m_AdsReady and dress the ad button.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Home.Shop;

/// <summary>The card that gives coins away: some for free once a day, and more for an ad every few minutes.</summary>
public sealed partial class CoinAdObject : Node
{
    private const string AdPlacement = "shop_coin";
    private const int FlyingCoins = 5;

    private readonly IShopUI m_ShopUI;
    private readonly DeviceCountdown m_Wait;
    private bool m_AdsReady;

    public CoinAdObject(IShopUI shopUI)
    {
        m_ShopUI = shopUI;
        m_Wait = Add(new DeviceCountdown(ShowWaiting, ShowReady));
    }

    private static ShopCatalogue Catalogue => ShopCatalogue.Instance;

    public void OnGetFreeCoin()
    {
        OfferMgr.Instance.OnGetFreeCoin();
        CoinShower.Pay(Catalogue.FreeCoinAmount, FlyingCoins, this, m_ShopUI);
        Refresh();
    }

    /// <summary>
    /// ShowWaiting changes the button's looks and not its handler, so it is m_AdsReady that turns a
    /// tap away during the countdown.
    /// </summary>
    public void OnAd()
    {
        if (m_AdsReady && RewardedAd.CheckReady())
        {
            AdManager.Instance.ShowRewardedVideoAd(AdPlacement, OnAdWatched);
        }
    }

    protected override void OnEnable() => Refresh();

    private void OnAdWatched(bool isRewarded)
    {
        // An ad that ends without a reward pays nothing, counts for no quest and starts no new
        // wait.
        if (isRewarded)
        {
            DailyQuestManager.Instance.AddValue(TypeQuest.WatchAds, 1);
            OfferMgr.Instance.OnGetRewardedCoin();
            CoinShower.Pay(Catalogue.RewardedCoinAmount, FlyingCoins, this, m_ShopUI);
            Refresh();
        }
    }

    private void Refresh()
    {
        var isFree = OfferMgr.Instance.IsFreeCoinAvailable();
        (m_FreeButton.Active, m_AdButton.Active) = (isFree, !isFree);
        m_Coins.Amount = isFree ? Catalogue.FreeCoinAmount : Catalogue.RewardedCoinAmount;
        m_Remark.Text = isFree ? "A little gift from the shop, every day!" : "Watch a video for more coins!";
        // Started even while the free button is showing, so that the ad button is already in the
        // right state when it takes over.
        m_Wait.RunUntil(OfferMgr.Instance.NextRewardedCoin);
    }

    private void ShowReady() =>
        (m_AdsReady, m_AdButton.Hue, m_AdButton.Icon, m_AdButton.Text) = (true, Theme.Orange, "icons/watch-ad", "Free");

    private void ShowWaiting(TimeSpan left)
    {
        (m_AdsReady, m_AdButton.Hue, m_AdButton.Icon) = (false, Theme.Grey, null);
        m_AdButton.Text = Phrase.Raw(StringUtility.ConvertIntToTimeStr(ConvertTimeType.ms, left.TotalSeconds));
    }
}
