/*
 * Checks which bundles are offered, when their popups appear, and that buying one pays and records
 * it. ShopRig supplies a customer with a given number of login days and earlier purchases; the
 * tests then move the clock, open a popup or shop card, and answer the store with Buy or
 * CancelPurchase. Results are read from the save and from OfferMgr, often after a restart, to show
 * that they were stored. The piggy bank, granted lives and the catalogue's own validation are
 * covered as well.
 */
using System.Text.Json.Nodes;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Home.Piggy;
using Tidymart.Game.Services.Purchases;
using Tidymart.Playtest;
using static Tidymart.Game.Data.Catalogues.BundleType;

namespace Tidymart.Tests.Home;

public sealed class OfferTests
{
    /// <summary>
    /// Looked up at each use and not kept in a field, since some tests restart the game and must
    /// then ask the manager of the new run.
    /// </summary>
    private static OfferMgr Offers => OfferMgr.Instance;

    [Theory]
    [InlineData(1, "", "TrainingDealPack StarterPack")]
    [InlineData(9, "", "TrainingDealPack StarterPack LimitedPack")]
    [InlineData(1, "BasicBundle", "StarterPack")]
    [InlineData(2, "StarterPack", "LimitedPack")]
    [InlineData(5, "StarterPack LimitedPack", "SurprisePack MysteryPack")]
    public void Packs_are_offered_by_login_days_and_earlier_purchases(int days, string bought, string offered)
    {
        using var game = ShopRig.Customer(days, ShopRig.Kinds(bought));
        // The sequences are compared in order, so the rows also fix the order of the offers. At
        // one login day, buying BasicBundle takes TrainingDealPack away; buying StarterPack and
        // LimitedPack makes way for SurprisePack and MysteryPack.
        Assert.Equal(ShopRig.Kinds(offered), ShopCatalogue.SalePacks.Where(Offers.IsBundleAvailable));
    }

    [Fact]
    public void A_sale_pack_countdown_follows_a_change_of_language_before_its_next_second()
    {
        using var game = ShopRig.Customer();
        // 23 of the window's 24 hours are gone, which leaves a little under 60 minutes. No step of
        // time is asked for after the change of language, so the text has to be rewritten by the
        // change itself.
        game.Skip(TimeSpan.FromHours(23)).OpenPopup<TrainingDealPopup>().Do(() => Strings.Language = "ko-KR");
        Assert.StartsWith("남은 시간 59:", game.Text("TrainingDealPopup/Countdown"));
    }

    [Fact]
    public void A_window_ends_its_popup_and_rests_and_the_next_display_begins_another()
    {
        using var game = ShopRig.Customer();
        game.Skip(TimeSpan.FromHours(23)).OpenPopup<TrainingDealPopup>();
        Assert.StartsWith("End in 59:", game.Text("TrainingDealPopup/Countdown"));

        // At 24 hours the popup closes by itself. 47 hours later the pack is still resting, and
        // one more hour completes the 48, after which showing the shop page starts a new window of
        // 24 hours.
        game.Skip(TimeSpan.FromHours(1)).Until(() => !game.Has("TrainingDealPopup")).Skip(TimeSpan.FromHours(47));
        Assert.False(Offers.IsBundleAvailable(TrainingDealPack));

        game.Skip(TimeSpan.FromHours(1)).OpenShopPage();
        Assert.StartsWith("23:59:", game.Text("TrainingDealPack/Countdown"));
        game.Skip(TimeSpan.FromHours(24)).Step();
        Assert.DoesNotContain(TrainingDealPack, game.CardsIn("ShopPanel"));
    }

    [Fact]
    public void Arrivals_take_turns_ten_minutes_apart_also_when_the_choice_shrinks()
    {
        using var game = ShopRig.Customer();
        // Clears the time of the last popup, so that the first arrival is not held back by one
        // shown earlier.
        Offers.Data.lastTimeShowOfferPopup = 0;
        // The calls run from left to right. The arrival after 9 minutes gets nothing and does not
        // restart the count: 2 minutes later, 11 have passed since the last popup, and the next
        // offer has its turn.
        Assert.Equal(("TrainingDealPopup", null, "NoAdsPanel"), (Arrive(0), Arrive(9), Arrive(2)));
        Offers.OnPurchase(NoAds);
        Assert.Equal("StarterPackPanel", Arrive(11));
        Offers.OnPurchase(StarterPack);
        // Enough time has passed again, but after both purchases no offer is left for this
        // customer, so the empty choice must give no popup and no error.
        Assert.Null(Arrive(11));

        string? Arrive(int minutesLater)
        {
            game.Skip(TimeSpan.FromMinutes(minutesLater)).Do(Offers.OnEnterHome);
            var popup = game.FindAll<BundlePopup>().SingleOrDefault();
            if (popup is not null)
            {
                // The popup is closed and its end awaited, or the next arrival would find it still
                // open and report it as its own.
                game.Tap($"{popup.Name}/Close").Until(() => popup.IsDestroyed);
            }

            return popup?.Name;
        }
    }

    [Fact]
    public void A_pack_can_be_cancelled_and_then_bought_and_all_of_it_outlasts_a_power_cut()
    {
        using var game = ShopRig.Customer();
        // A cancelled purchase shows a message that Accept closes. The popup stays open below it,
        // ready for a second attempt.
        game.OpenPopup<StarterPackPanel>().Tap("StarterPackPanel/Buy").CancelPurchase().Tap("Accept");
        Assert.Equal(0, game.Saved.Coins);

        game.Tap("StarterPackPanel/Buy").Buy().UntilGone("StarterPackPanel").Wait(1);
        // The panel may show other texts too, such as its title; only these three rewards must be
        // among them.
        Assert.Superset(new HashSet<string> { "x1200", "x2", "2h" }, game.TextsIn("NotiPanel").ToHashSet());

        // Ninety minutes use up part of the two hours of unlimited lives, so their end must still
        // lie ahead. It would also lie ahead if it had been counted anew from the restart.
        game.RestartAfterPowerCut(TimeSpan.FromMinutes(90)).PassIntro();
        Assert.Equal((1200, 2), (game.Saved.Coins, game.Saved.Skills.transform));
        Assert.True(game.Saved.LevelPlay.heartImmortal > game.Clock.UtcNow);
        // The stored record is read as plain JSON, because its field names and the numbers used
        // for bundles are the format that existing saves hold. Renaming a field or renumbering a
        // bundle would lose a player's purchases.
        var record = JsonNode.Parse(game.Saves.Load(OfferMgr.OFFER_DATA, ""))!;
        Assert.Equal(("[4]", 1), (record["purchasedItemList"]!.ToJsonString(), (int)record["numDayLogin"]!));
        Assert.NotNull(record["lastTimeBundleShow"]!["TrainingDealPack"]);
        Assert.False(Offers.IsBundleAvailable(StarterPack));
    }

    [Theory]
    [InlineData("NoAdsPack", "NoAdsPanel", "", 2000)]
    [InlineData("TrainingDeal", "TrainingDealPopup", "", 600)]
    [InlineData("StarterPack", "StarterPackPanel", "", 1200)]
    [InlineData("SurprisePack", "SurprisePopup", "StarterPack", 5500)]
    [InlineData("MysteryPack", "MysteryPopup", "LimitedPack", 9500)]
    public void Each_button_leads_to_an_offer_that_can_be_declined_cancelled_and_bought(
        string button, string popup, string bought, int coins)
    {
        // SurprisePack and MysteryPack have a button only after an earlier purchase, which their
        // rows supply. Five login days put the customer past the first day, which is why the
        // no-ads pack pays 2000 here and not 1000.
        using var game = ShopRig.Customer(days: 5, ShopRig.Kinds(bought)).Tap("HomeTab");
        game.Tap($"HomePage/{button}").Tap($"{popup}/Close").UntilGone(popup);
        game.Tap($"HomePage/{button}").Tap($"{popup}/Buy").CancelPurchase().Tap("Accept");
        Assert.Equal(0, game.Saved.Coins);

        // The restart shows that the coins were saved and that the button stays away because of
        // the record, not just because of the running screen.
        game.Tap($"{popup}/Buy").Buy().UntilGone(popup).Restart().PassIntro().UntilHomeReady();
        Assert.Equal((coins, false), (game.Saved.Coins, game.Shows($"HomePage/{button}")));
    }

    [Fact]
    public void No_ads_restored_from_the_settings_is_booked_and_leaves_home()
    {
        using var game = ShopRig.Customer().Tap("HomeTab");
        // The purchase is made directly at the store with a callback that does nothing, so the
        // store knows of it and the game does not. The button therefore stays until Restore books
        // the purchase.
        game.Do(() => IAPManager.Instance.Purchase(ProductList.NoAdsProductId, _ => { })).Buy();
        Assert.True(game.Shows("HomePage/NoAdsPack"));

        game.Tap("HomePanel/Settings").Tap("SettingPanel/Restore").Wait(0.5f);
        Assert.Equal((true, true, false), (GameData.NoAds(), Offers.IsBoughtItem(NoAds), game.Shows("HomePage/NoAdsPack")));
    }

    /// <summary>
    /// A bundle whose reward list is empty, bought from its card or the starter pack's popup, is named as the shop names it,
    /// in the player's language; a sale pack's popup shows nothing for it.
    /// </summary>
    [Theory]
    [InlineData("ShopPanel/BasicBundle", "Оплата прошла: Базовый набор!")]
    [InlineData("StarterPackPanel", "Оплата прошла: Стартовый набор!")]
    [InlineData("TrainingDealPopup", null)]
    public void A_purchase_with_nothing_to_show_names_the_bundle_in_the_players_language(string seller, string? message)
    {
        // The shop data is taken from the last asset folder and changed in memory only. The
        // altered text reaches the game through the setup's Assets, so the file on disk stays as
        // it is.
        var shop = JsonNode.Parse(File.ReadAllText(Path.Combine(new WorldOptions().AssetFolders[^1], "data/shop.json")))!;
        foreach (var bundle in shop["bundles"]!.AsArray().Where(bundle => (string?)bundle!["m_Type"] is not "NoAds"))
        {
            // This replaces a property of the bundle and not an entry of the list being walked, so
            // the loop is not disturbed. The no-ads bundle keeps its own rewards.
            bundle!["m_RewardList"] = new JsonArray();
        }

        using var game = ShopRig.Customer(new GameSetup { Assets = { ["data/shop.json"] = shop.ToJsonString() } });
        game.Do(() => Strings.Language = "ru-RU");
        // The seller is also the path to its Buy button. The two popups must be opened first; any
        // other value is a card that has to be scrolled into view on the shop page.
        _ = seller switch
        {
            "StarterPackPanel" => game.OpenPopup<StarterPackPanel>(),
            "TrainingDealPopup" => game.OpenPopup<TrainingDealPopup>(),
            _ => game.OpenShopPage().ScrollTo(seller),
        };
        game.Tap($"{seller}/Buy").Buy().Wait(1);

        // A panel that is absent gives an empty list, which is what the sale pack's popup must
        // leave. Otherwise exactly these three texts are expected, in this order.
        string[] shown = game.Has("NotiPanel") ? [.. game.TextsIn("NotiPanel")] : [];
        Assert.Equal(message is null ? [] : ["Готово!", message, "Продолжить"], shown);
    }

    [Fact]
    public void Granted_unlimited_lives_are_saved_at_once()
    {
        using var game = ShopRig.Customer();
        // The amount of 2 means hours for lives. The end is worked out before the grant, and the
        // second of tolerance covers the time in between.
        var end = game.Clock.UtcNow.AddHours(2);
        game.Do(() => InventoryMgr.Instance.AddRewards([new(ItemInShop.ImmortalLife, 2)], updateUI: false)).Step();
        Assert.Equal(end, game.Saved.LevelPlay.heartImmortal, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_purchase_is_granted_although_its_popup_has_expired_meanwhile()
    {
        using var game = ShopRig.Customer();
        game.OpenPopup<TrainingDealPopup>().Tap("TrainingDealPopup/Buy").UntilShown("StoreDialog");
        // The clock passes the end of the window while the store's dialog is open. The popup goes,
        // but the answer arriving afterwards must still pay and be recorded, since the player has
        // been charged.
        game.Skip(TimeSpan.FromDays(1)).Until(() => !game.Has("TrainingDealPopup")).Buy();
        Assert.Equal((600, true), (game.Saved.Coins, Offers.IsBoughtItem(TrainingDealPack)));
    }

    [Theory]
    [InlineData(1, 1000, "1,000")]
    [InlineData(13, 2000, "2,000")]
    public void No_ads_pays_double_from_the_second_calendar_day(int hoursLater, int coins, string shown)
    {
        using var game = ShopRig.Customer();
        // One hour later is still the first day, while 13 hours later is past midnight, though
        // less than 24 hours have gone by. The amount shown must match the amount paid in both
        // cases.
        game.Restart(TimeSpan.FromHours(hoursLater)).PassIntro().OpenPopup<NoAdsPanel>();
        Assert.Equal(shown, game.Text("NoAdsPanel/Coins"));
        game.Tap("NoAdsPanel/Buy").Buy();
        Assert.Equal((coins, true, false), (game.Saved.Coins, GameData.NoAds(), Offers.IsBundleAvailable(NoAds)));
    }

    [Fact]
    public void The_piggy_bank_is_sold_from_half_full_and_stays_empty_afterwards()
    {
        using var game = ShopRig.Customer();
        PiggyBank.SetCoin(1500);
        game.OpenPopup<PiggyBankPanel>().Tap("PiggyBankPanel/Buy").Buy().UntilGone("PiggyBankPanel").Restart().PassIntro();
        // The 1500 coins move from the bank to the player. After the restart the bank is empty and
        // no longer active, so its contents cannot be sold twice.
        Assert.Equal((1500, 0, false), (game.Saved.Coins, PiggyBank.Coin(), PiggyBank.IsInActiveTime()));
    }

    [Fact]
    public void A_piggy_bank_that_is_not_half_full_sends_the_player_to_play()
    {
        using var game = ShopRig.Customer();
        PiggyBank.SetCoin(1499);
        // One coin below half, the panel has no Buy button at all and offers Play in its place.
        Assert.False(game.OpenPopup<PiggyBankPanel>().Has("PiggyBankPanel/Buy"));
        game.Tap("PiggyBankPanel/Play").UntilShown("PreparePanel");
    }

    [Fact]
    public void The_catalogue_names_the_field_that_is_wrong()
    {
        using var game = ShopRig.Customer();
        Assert.StartsWith("cost:", ProblemOf(BigBundle, bundle => bundle with { cost = 1 }));
        Assert.StartsWith("product:", ProblemOf(BigBundle, bundle => bundle with { product = "unlisted" }));
        Assert.StartsWith("m_RewardList:", ProblemOf(NoAds, bundle => bundle with { m_RewardList = [new(ItemInShop.Hint, 1)] }));

        // The changed copy replaces one bundle and leaves the shared catalogue untouched. Single
        // demands exactly one problem, so the test also fails if the real catalogue has a fault of
        // its own or if one wrong field is reported twice.
        static string ProblemOf(BundleType kind, Func<BundleSO, BundleSO> spoil) => Assert.Single((ShopCatalogue.Instance with
        {
            Bundles = [.. ShopCatalogue.Instance.Bundles.Select(bundle => bundle.m_Type == kind ? spoil(bundle) : bundle)],
        }).Problems());
    }
}
