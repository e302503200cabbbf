/*
 * Plays the shop page, the small coin shop and the offer shown after a loss against a simulated
 * store, ad service and clock. Most tests get a player from ShopRig, open one of these surfaces,
 * tap a buy or ad button, and let Buy, WatchAd or CloseAd play the part of the store or the ad.
 * They then compare the cards and texts on screen with the saved coins. Switches make a service
 * late or failing, either in the settings before the start or on the running platform, and delays
 * are measured against Patience.Seconds, the time after which the game gives up waiting.
 */
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Home.Shop;
using Tidymart.Game.Kit;
using Tidymart.Game.Services;
using Tidymart.Game.Services.Purchases;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;
using static Tidymart.Game.Data.Catalogues.BundleType;

namespace Tidymart.Tests.Home;

public sealed class ShopTests
{
    [Fact]
    public void A_purchase_on_the_page_takes_one_time_cards_away_and_brings_out_what_it_unlocks()
    {
        // Both purchases are added up in the save, and the two kinds of card differ: StarterPack
        // leaves the page once bought, while BigBundle is still listed after its own purchase.
        using var game = ShopRig.Customer(days: 3).OpenShopPage();
        game.ScrollTo("ShopPanel/StarterPack").Tap("ShopPanel/StarterPack/Buy").Buy().Tap("Continue").UntilGone("NotiPanel");
        game.ScrollTo("BigBundle/Buy").Tap("BigBundle/Buy").Buy();
        Assert.Equal([NoAds, LimitedPack, SurprisePack, BasicBundle, BigBundle], game.CardsIn("ShopPanel").Take(5));
        Assert.Equal((6200, 2), (game.Saved.Coins, game.Saved.Boosters.hammer));
    }

    [Fact]
    public void A_purchase_elsewhere_does_not_use_up_the_window_of_a_card_that_nobody_has_seen()
    {
        // The 50 hours are longer than the card's window of about two days. Had the window opened
        // with the StarterPack purchase, the card would be gone; it reads 1d23h because it opens
        // when the page first shows the card.
        using var game = ShopRig.Customer(days: 2, StarterPack).Skip(TimeSpan.FromHours(50));
        Assert.Contains(LimitedPack, game.OpenShopPage().CardsIn("ShopPanel"));
        Assert.Equal(("1d23h", "$4.99"), (game.Text("LimitedPack/Countdown"), game.Text("LimitedPack/Buy")));
    }

    [Fact]
    public void Free_coins_come_once_a_day_and_coins_for_an_ad_every_five_minutes()
    {
        using var game = ShopRig.Customer().OpenShopPage().ScrollTo("CoinAdObject").Tap("CoinAdObject/Free");
        // An ad closed early pays nothing and starts no wait: the 20 coins are the free ones
        // alone, and the next ad can be watched at once.
        game.UntilRewardedReady().Tap("CoinAdObject/WatchAd").CloseAd();
        Assert.Equal(20, game.Saved.Coins);

        game.UntilRewardedReady().Tap("CoinAdObject/WatchAd").WatchAd().UntilRewardedReady().Tap("CoinAdObject/WatchAd").Wait(1);
        Assert.Null(game.Platform.AdOnScreen);
        Assert.StartsWith("4:5", game.Text("CoinAdObject/WatchAd"));

        game.Skip(TimeSpan.FromMinutes(5)).Tap("CoinAdObject/WatchAd").WatchAd();
        // The 20 free coins and two watched ads at 100 each; the tap made during the wait added
        // nothing.
        Assert.Equal(220, game.Saved.Coins);
        // Time adds up over the two restarts, so the free coins are still missing after 11 hours
        // and are back an hour later.
        Assert.False(game.Restart(TimeSpan.FromHours(11)).PassIntro().OpenShopPage().Has("CoinAdObject/Free"));
        Assert.True(game.Restart(TimeSpan.FromHours(1)).PassIntro().OpenShopPage().Has("CoinAdObject/Free"));
    }

    /// <summary>
    /// Free coins taken and an ad watched, then the clock set back a year while the game runs: the wait for the next ad
    /// is its five minutes and the free coins come again a day later, as a restart would find them, not a year later.
    /// </summary>
    [Fact]
    public void A_clock_set_back_a_year_meanwhile_leaves_the_ad_coins_five_minutes_away_and_the_free_coins_a_day()
    {
        using var game = ShopRig.Customer().OpenShopPage().ScrollTo("CoinAdObject").Tap("CoinAdObject/Free");
        game.UntilRewardedReady().Tap("CoinAdObject/WatchAd").WatchAd().Wait(1);

        game.Clock.UtcNow -= TimeSpan.FromDays(365);
        // The stored end of the wait now lies a year ahead of the clock, so the button shows a
        // full five minutes counted from the new time. A step is needed first for the panel to
        // notice the change.
        Assert.Equal("5:00", game.Step().Text("CoinAdObject/WatchAd"));
        Assert.Equal("Free", game.Skip(TimeSpan.FromMinutes(5)).Step().Text("CoinAdObject/WatchAd"));
        // Leaving for the home tab and coming back opens the page anew, so the free coins are
        // judged by the clock as it now stands.
        Assert.False(game.Tap("HomeTab").Wait(1).OpenShopPage().Has("CoinAdObject/Free"));
        Assert.True(game.Tap("HomeTab").Wait(1).Skip(TimeSpan.FromDays(1)).OpenShopPage().Has("CoinAdObject/Free"));
    }

    [Fact]
    public void A_coin_pack_is_saved_at_once_and_the_bar_catches_up_when_the_coins_land()
    {
        using var game = ShopRig.Customer().Tap("HomePanel/CoinBar").Tap("MiniShopPopup/Pack2/Buy").Buy();
        // The save must not wait for the animation: 1000 coins are stored while the bar still
        // reads 0. The comma is removed below so that the number format does not matter.
        Assert.Equal((1000, "0"), (game.Saved.Coins, game.Text("MiniShopPopup/CoinBar")));
        Assert.Equal("1000", game.Wait(4).Text("MiniShopPopup/CoinBar").Replace(",", ""));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_a_store_that_has_not_started_says_so_and_starts_it_again(bool failed)
    {
        var settings = failed ? new Settings().Failing(Provider.StoreStart) : new Settings().Delaying(Provider.StoreStart, 90);
        using var game = ShopRig.Customer(settings).Tap("HomePanel/CoinBar");
        // The store must be able to start before the first tap, because that tap, although it
        // reports a failure, is what starts it again for the second one.
        game.Platform.Switches.Succeed(Provider.StoreStart);

        game.Tap("MiniShopPopup/Pack2/Buy").UntilSays("Purchase failed, please try again later!").Tap("Accept");
        game.Wait(1).Tap("MiniShopPopup/Pack2/Buy").Buy();
        Assert.Equal(1000, game.Saved.Coins);
    }

    [Fact]
    public void A_late_purchase_holds_every_buy_button_and_shows_its_wait_on_the_one_tapped()
    {
        // One second less than the game's patience keeps the purchase alive, so this is the
        // longest wait that still ends in a checkout.
        using var game = ShopRig.Customer(new Settings().Delaying(Provider.Purchase, Patience.Seconds - 1))
            .Tap("HomePanel/CoinBar");
        game.Tap("MiniShopPopup/Pack2/Buy").Wait(1);
        Assert.Equal((false, false), (game.CanTap("MiniShopPopup/Pack2/Buy"), game.CanTap("MiniShopPopup/Pack6/Buy")));
        Assert.Equal((true, false), (game.Shows("Pack2/Buy/Waiting"), game.Shows("Pack6/Buy/Waiting")));

        // The long wait runs past the time for giving up, and shows that a finished purchase is
        // not failed, repeated or left waiting afterwards.
        game.Buy().Wait(30);
        Assert.Equal((1000, false, false), (game.Saved.Coins, game.Has("StoreDialog"), game.Shows("Waiting")));
        Assert.True(game.CanTap("MiniShopPopup/Pack2/Buy"));
    }

    [Fact]
    public void A_purchase_that_the_store_does_not_answer_is_given_up_as_failed_and_its_checkout_never_comes()
    {
        const float LateSeconds = 40;
        using var game = ShopRig.Customer(new Settings().Delaying(Provider.Purchase, LateSeconds)).Tap("HomePanel/CoinBar");
        game.Tap("MiniShopPopup/Pack2/Buy").UntilSays("Purchase failed, please try again later!", within: Patience.Seconds + 1);
        game.Tap("Accept").UntilGone("MessagePopup");
        Assert.Equal((true, false), (game.CanTap("MiniShopPopup/Pack6/Buy"), game.Shows("Waiting")));

        // Waiting the whole delay again takes the clock past the moment when the store would have
        // answered, so a late checkout would be seen here.
        game.Wait(LateSeconds);
        Assert.Equal((false, 0), (game.Has("StoreDialog"), game.Saved.Coins));
    }

    /// <summary>Paid for once and not granted, so that the store hands the purchase over without a checkout, late.</summary>
    [Fact]
    public void A_purchase_that_the_store_sells_after_it_was_given_up_is_granted_once_by_the_next_purchase()
    {
        const float LateSeconds = 40;
        using var game = ShopRig.Customer();
        var pack2 = ShopCatalogue.Instance.CoinPacks.Single(pack => pack.Kind == ECoinPack.Pack2).PurchaseID;
        // With no callback there is nobody to grant the coins, which leaves pack2 paid for and
        // still owed by the store.
        game.Do(() => IAPManager.Instance.Purchase(pack2, callback: null)).Buy().Wait(1);

        game.Platform.Switches.Delay(Provider.Purchase, LateSeconds);
        game.Tap("HomePanel/CoinBar").Tap("MiniShopPopup/Pack2/Buy");
        game.UntilSays("Purchase failed, please try again later!", within: Patience.Seconds + 1).Tap("Accept");
        game.Wait(LateSeconds);
        // The late sale reaches a purchase already given up, so it grants nothing and opens
        // nothing; the debt stays for the next tap.
        Assert.Equal((0, false, false), (game.Saved.Coins, game.Has("StoreDialog"), game.Has("MessagePopup")));

        game.Platform.Switches.Succeed(Provider.Purchase);
        game.Tap("MiniShopPopup/Pack2/Buy").Wait(1);
        Assert.Equal((1000, false), (game.Saved.Coins, game.Has("StoreDialog")));
        // A normal checkout is needed again, which proves that the owed purchase was used up by
        // the tap before: 1000 coins from it and 1000 from this one.
        game.Tap("MiniShopPopup/Pack2/Buy").Buy().Wait(1);
        Assert.Equal(2000, game.Saved.Coins);
    }

    [Fact]
    public void A_checkout_that_comes_late_over_a_level_holds_its_clock_as_an_ad_does()
    {
        var settings = new Settings().Delaying(Provider.Purchase, 2);
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Level = 12, Settings = settings });
        game.Do(game.Level.OnStartInteract).OpenPopup<MiniShopPopup>().Tap("MiniShopPopup/Pack2/Buy");
        // The popup is closed before the two-second delay is over, so only the checkout itself can
        // be what holds the level's clock below.
        game.Tap("MiniShopPopup/Close").UntilShown("StoreDialog");
        var timeLeft = game.Read(() => game.Level.GameHandle.TimeLeft);

        game.Wait(5);
        Assert.Equal(timeLeft, game.Read(() => game.Level.GameHandle.TimeLeft));

        game.Buy().Wait(2);
        // After the checkout the clock runs on from where it stood: two seconds of waiting take
        // between one and three seconds, which leaves room for the steps around the purchase.
        Assert.InRange(game.Read(() => game.Level.GameHandle.TimeLeft), timeLeft - 3, timeLeft - 1);
        Assert.Equal(1000, game.Saved.Coins);
    }

    [Fact]
    public void A_rewarded_ad_that_is_late_shows_its_wait_and_one_that_fails_says_so()
    {
        var settings = new Settings().Delaying(Provider.RewardedShow, Patience.Seconds - 1);
        using var game = ShopRig.Customer(settings).OpenShopPage().ScrollTo("CoinAdObject").Tap("CoinAdObject/Free");
        game.UntilRewardedReady().Tap("CoinAdObject/WatchAd").Wait(1);
        Assert.True(game.Shows("Waiting"));
        Assert.False(game.CloseAd().Shows("Waiting"));

        // The ad is loaded but its showing fails, which is a different path from having no ad
        // ready. The 20 coins at the end are the free ones only.
        game.Platform.Switches.Fail(Provider.RewardedShow);
        game.UntilRewardedReady().Tap("CoinAdObject/WatchAd").UntilSays("Ads isn't ready, Please try again later!");
        Assert.Equal((null, false, 20), (game.Platform.AdOnScreen, game.Shows("Waiting"), game.Saved.Coins));
    }

    /// <summary>
    /// What is suggested depends on login days and purchases together: with StarterPack bought, day
    /// 2 offers NoAds and LimitedPack beside Pack6 and Pack10, while day 1 offers two bundles
    /// beside Pack10 and Pack20.
    /// </summary>
    [Theory]
    [InlineData(1, "", "StarterPack TrainingDealPack", "Pack2 Pack6")]
    [InlineData(2, "BasicBundle", "LimitedPack StarterPack", "Pack2 Pack6")]
    [InlineData(2, "StarterPack", "NoAds LimitedPack", "Pack6 Pack10")]
    [InlineData(1, "StarterPack", "GreateBundle BigBundle", "Pack10 Pack20")]
    public void The_mini_shop_suggests_two_of_each_until_asked_for_more(int days, string bought, string bundles, string packs)
    {
        using var game = ShopRig.Customer(days, ShopRig.Kinds(bought)).OpenPopup<MiniShopPopup>();
        // This query is left unevaluated on purpose of the test: it runs once for the two
        // suggested packs and again after the tap for all six. Turned into a list here, it would
        // still count two.
        var shown = game.Find("MiniShopPopup").Descendants<CoinPackObject>().Where(pack => pack.Active).Select(pack => pack.Name);
        Assert.Equal(ShopRig.Kinds(bundles), game.CardsIn("MiniShopPopup"));
        Assert.Equal(packs.Split(' '), shown);

        game.Tap("More offers").Wait(0.2f);
        Assert.Equal(6, shown.Count());
        Assert.Contains(SupremeBundle, game.CardsIn("MiniShopPopup"));
        // TrainingDealPack is in the full list only for the row with no purchase; in the others it
        // stays away even when more offers are asked for.
        Assert.Equal(bought == "", game.CardsIn("MiniShopPopup").Contains(TrainingDealPack));
    }

    /// <summary>
    /// The pages are compared in order. In the last row HighClassBundle keeps the middle page
    /// although it was bought, so a purchase does not remove every kind of bundle.
    /// </summary>
    [Theory]
    [InlineData(1, "", "NoAds TrainingDealPack StarterPack")]
    [InlineData(2, "NoAds StarterPack", "BasicBundle LimitedPack BigBundle")]
    [InlineData(5, "StarterPack LimitedPack SurprisePack", "NoAds MysteryPack GreateBundle")]
    [InlineData(1, "NoAds StarterPack HighClassBundle", "GreateBundle HighClassBundle SupremeBundle")]
    public void The_lose_offer_brackets_the_main_offer(int days, string bought, string pages)
    {
        using var game = WithLoseOffer(ShopRig.Customer(days, ShopRig.Kinds(bought)));
        Assert.Equal(ShopRig.Kinds(pages), game.CardsIn("LoseOfferUI"));
    }

    [Fact]
    public void Buying_the_last_page_of_the_lose_offer_turns_back_and_drops_a_dot()
    {
        using var game = WithLoseOffer(ShopRig.Customer(days: 2, BasicBundle));
        var dots = game.Find<PageIndex>();
        // The offer opens on its middle page, StarterPack, and a drag to the left brings
        // LimitedPack, the last of three, at index 2.
        game.Drag("LoseOfferUI/StarterPack", new(-700, 0)).Wait(1);
        Assert.Equal(2, dots.CurIndex);

        game.Tap("LoseOfferUI/LimitedPack/Buy").Buy().Tap("Continue").UntilGone("NotiPanel");
        // With page 2 gone the index must fall back to 1, or it would point past the two pages
        // left; the buy button of StarterPack being tappable shows that the view moved too.
        Assert.Equal((2, 1, true), (dots.Children.Count, dots.CurIndex, game.CanTap("LoseOfferUI/StarterPack/Buy")));
    }

    /// <summary>
    /// Puts the offer straight on a canvas of its own over the home screen, so that no level has to
    /// be lost first, and gives it two steps to settle.
    /// </summary>
    private static Playthrough WithLoseOffer(Playthrough game) =>
        game.Do(() => Scenes.Add(new Canvas(Layers.Hud) { new LoseOfferUI() })).Step(2);
}
