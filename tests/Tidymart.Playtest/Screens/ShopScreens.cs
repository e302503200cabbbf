/*
 * Plays through the shop, its popups and the offers with scripted taps and purchases, and takes a
 * picture at each stop. The public methods are found by reflection and run as tours of their own,
 * while the private helpers stay out of that. Each tour starts its own Playthrough and disposes of
 * it at the end. Within a tour the calls build on one another: a popup is opened, pictured and,
 * where another follows, closed and waited for, so their order matters.
 */
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Flow;
using Tidymart.Game.Home;
using Tidymart.Game.Home.LuckySpin;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Home.Piggy;
using Tidymart.Game.Home.Shop;
using Tidymart.Game.Services;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Playtest.Boards;

namespace Tidymart.Playtest.Screens;

/// <summary>The shop, the offers, the piggy bank and the lucky spin.</summary>
internal sealed class ShopScreens : ScreenSet
{
    public void Page()
    {
        using var game = AtHome();
        HomePanel.Instance.OnOpenShop(0);
        Shoot(game, after: 2.5f);
        Shoot(game.ScrollTo("GreateBundle"), "bundles");
        Shoot(game.ScrollTo("CoinAdObject"), "coins");
        // The goods are taken by Free first and by WatchAd second, and the tap on WatchAd comes
        // only when a rewarded ad is ready. The next picture shows the same row after both.
        game.Tap("CoinAdObject/Free").Wait(3).UntilRewardedReady().Tap("CoinAdObject/WatchAd").WatchAd();
        Shoot(game, "waiting", after: 3);
        Shoot(game.Tap("Pack20/Buy").Buy(), "paid", after: 0.35f);
    }

    public void Mini()
    {
        using var game = AtHome();
        Shoot(Open<MiniShopPopup>(game));
        Shoot(game.Tap("More offers"), "more");
    }

    /// <summary>A purchase and a rewarded ad that the store and the network are slow to answer.</summary>
    public void Late()
    {
        // One second short of Patience.Seconds, so the answers are late enough to picture the wait
        // and still come before that time is up.
        const float LateSeconds = Patience.Seconds - 1;
        var settings = new Settings().Delaying(Provider.Purchase, LateSeconds).Delaying(Provider.RewardedShow, LateSeconds);
        using var game = Playthrough.AtHome(new() { Level = 12, Coins = 850, Hearts = 1, Settings = settings });
        game.Until(() => HomePanel.Instance.IsReady);
        Shoot(Open<MiniShopPopup>(game).Wait(1).Tap("MiniShopPopup/Pack6/Buy"), "purchase", after: 0.8f);
        // The purchase is let through and the popup closed before the ad is tried, because the
        // next tap is on the HeartBar of the home screen beneath it.
        game.Buy().Tap("MiniShopPopup/Close").UntilGone("MiniShopPopup");
        Shoot(game.UntilRewardedReady().Tap("HeartBar").Wait(1).Tap("OutOfHeartPanel/WatchAd"), "ad", after: 1);
    }

    /// <summary>The same when the store and the network never answer, and the game has given up on them.</summary>
    public void GivenUp()
    {
        // Ten minutes stand for never. The tour does not sit them out: it waits for the texts that
        // the game shows when a purchase or an ad has failed, and so relies on the game giving up
        // sooner.
        const float NeverSeconds = 600;
        var settings = new Settings().Delaying(Provider.Purchase, NeverSeconds).Delaying(Provider.RewardedShow, NeverSeconds);
        using var game = Playthrough.AtHome(new() { Level = 12, Coins = 850, Hearts = 1, Settings = settings });
        game.Until(() => HomePanel.Instance.IsReady);
        Open<MiniShopPopup>(game).Wait(1).Tap("MiniShopPopup/Pack6/Buy");
        Shoot(game.UntilSays("Purchase failed, please try again later!"), "purchase");
        // Two layers have to go, the message first and the shop under it, before the HeartBar can
        // be tapped for the ad.
        game.Tap("Accept").UntilGone("MessagePopup").Tap("MiniShopPopup/Close").UntilGone("MiniShopPopup");
        game.UntilRewardedReady().Tap("HeartBar").Wait(1).Tap("OutOfHeartPanel/WatchAd");
        Shoot(game.UntilSays("Ads isn't ready, Please try again later!"), "ad", after: 0.3f);
    }

    /// <summary>The store's checkout, come late over a level whose clock it holds.</summary>
    public void Checkout()
    {
        var settings = new Settings().Delaying(Provider.Purchase, 2);
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Level = 12, Settings = settings });
        // The tour moves nothing on the board, so it calls the level's OnStartInteract itself
        // before the shop is opened.
        game.Do(game.Level.OnStartInteract);
        // The purchase is delayed by 2 seconds, which leaves time to close the popup after the tap
        // on Buy. The StoreDialog that is then awaited comes over the level and not over the shop.
        Open<MiniShopPopup>(game).Tap("MiniShopPopup/Pack2/Buy").Tap("MiniShopPopup/Close").UntilShown("StoreDialog");
        Shoot(game, after: 5);
    }

    public void Popup()
    {
        using var game = AtHome();
        Shoot(Open<ShopPopUpPanel>(game));
    }

    public void Offer()
    {
        using var game = AtHome();
        ShootOffer<TrainingDealPopup>(game, BundleType.TrainingDealPack, "training");
        ShootOffer<StarterPackPanel>(game, BundleType.StarterPack, "starter");
        ShootOffer<LimitedPopup>(game, BundleType.LimitedPack, "limited");
        ShootOffer<SurprisePopup>(game, BundleType.SurprisePack, "surprise");
        ShootOffer<MysteryPopup>(game, BundleType.MysteryPack, "mystery");
        ShootOffer<NoAdsPanel>(game, BundleType.NoAds, "no-ads");
        // This changes the data that the running game holds and is not set back, so the plain
        // no-ads picture has to come before it and nothing that needs the old value may follow.
        OfferMgr.Instance.Data.numDayLogin = 2;
        ShootOffer<NoAdsPanel>(game, BundleType.NoAds, "no-ads-doubled");
    }

    public void Piggy()
    {
        using var game = AtHome();
        // The coins are set before the panel is opened, once for each look, and the panel is
        // closed and gone before the next amount is set. The last amount is PiggyBank.MaxCoins
        // itself, so "full" follows a change of that limit.
        foreach (var (coins, look) in new[] { (700, "filling"), (2000, "ready"), (PiggyBank.MaxCoins, "full") })
        {
            PiggyBank.SetCoin(coins);
            Shoot(Open<PiggyBankPanel>(game), look, after: 2);
            game.Tap("PiggyBankPanel/Close").UntilGone("PiggyBankPanel");
        }
    }

    public void Wheel()
    {
        using var game = AtHome();
        Shoot(Open<SpinPanel>(game), after: 1.7f);
        Shoot(game.Tap("SpinPanel/Jackpot"), "jackpot");
        // One spin gives two pictures: this one 5 seconds after the tap, and the next when
        // NotiPanel has appeared, however long the wheel takes to stop.
        Shoot(game.Tap("SpinPanel/Free"), "turning", after: 5);
        Shoot(game.UntilShown("NotiPanel"), "prize");
        Shoot(game.Tap("Continue"), "used", after: 3);
    }

    /// <summary>
    /// The wait for HomePanel keeps a tour from tapping a home screen that is still being set up.
    /// The caller owns the game that is returned and disposes of it.
    /// </summary>
    private static Playthrough AtHome() =>
        Playthrough.AtHome(new() { Level = 12, Coins = 850 }).Until(() => HomePanel.Instance.IsReady);

    private static Playthrough Open<T>(Playthrough game)
        where T : BasePopUp, new() => game.Do(() => GameManager.Instance.ShowFeature<T>());

    /// <summary>
    /// The offer manager is told of the bundle before its popup is opened. The popup is then closed
    /// by its type's name, as in "StarterPackPanel/Close", so the name of the class and the name on
    /// the screen must stay the same. Waiting until it is gone leaves the screen free for the next
    /// offer of the same game.
    /// </summary>
    private void ShootOffer<T>(Playthrough game, BundleType kind, string look)
        where T : BasePopUp, new()
    {
        OfferMgr.Instance.OnShowBundle(kind);
        Shoot(Open<T>(game), look, after: 2);
        game.Tap($"{typeof(T).Name}/Close").UntilGone(typeof(T).Name);
    }
}
