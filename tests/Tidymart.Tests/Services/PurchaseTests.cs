/*
 * Exercises buying through IAPManager against a simulated store: granting, refusing, cancelling,
 * collecting after a crash, reporting revenue and restoring. Open starts a game with a small
 * product catalogue and the store running, Purchase asks for a product, and the Playthrough then
 * plays the buyer who accepts or cancels the store dialog. Grants are collected in m_Granted, so
 * most outcomes are read from its content and order. Purchases made by an IAPButton do not pass
 * through that helper and leave no entry there.
 */
using System.Text.Json;
using Tidymart.Game.Core;
using Tidymart.Game.Core.Controls;
using Tidymart.Game.Data;
using Tidymart.Game.Flow;
using Tidymart.Game.Kit;
using Tidymart.Game.Services;
using Tidymart.Game.Services.Country;
using Tidymart.Game.Services.Purchases;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Outgoing;
using Tidymart.Playtest;

namespace Tidymart.Tests.Services;

public sealed class PurchaseTests
{
    /// <summary>
    /// Product ids are the names in the catalogue below behind a common prefix; a name changed in
    /// one place must change in the other.
    /// </summary>
    private const string Coins = "game.tidymart.coins";
    private const string Pack = "game.tidymart.pack";
    private const string NoAds = "game.tidymart.noads";

    private const string Products = """
        {
          "consumables": [{ "name": "coins", "title": "Coins", "price": 4.99 }],
          "nonConsumables": [{ "name": "noads", "title": "No Ads", "price": 3 }, { "name": "pack", "title": "Pack", "price": 1 }]
        }
        """;

    /// <summary>
    /// Gets one entry for each run of a purchase's action. The test framework makes a new instance
    /// per test, so it starts empty.
    /// </summary>
    private readonly List<string> m_Granted = [];

    /// <summary>
    /// Looked up at each use, so a test that restarts the game does not hold on to an earlier
    /// instance.
    /// </summary>
    private static IAPManager Store => IAPManager.Instance;

    [Fact]
    public void Each_purchase_runs_its_own_action_once_per_unit()
    {
        using var game = Open(new() { Store = new() { Quantity = 3 } });
        Purchase(Coins);
        game.UntilSays("$4.99").Buy();
        Purchase(Pack);
        game.Buy();

        // The quantity of 3 multiplies the consumable coins; the pack, a non-consumable, is
        // granted once.
        Assert.Equal([Coins, Coins, Coins, Pack], m_Granted);
    }

    /// <summary>The start is given up on at the bound; the store that answers after that has started all the same.</summary>
    [Fact]
    public void A_store_that_starts_after_it_was_given_up_on_sells_without_starting_again()
    {
        // The store answers two seconds past the bound, so it is not initialized at the first
        // check and sells after the further wait.
        using var game = Open(new Settings().Delaying(Provider.StoreStart, Patience.Seconds + 2));
        Assert.False(game.Wait(Patience.Seconds).Read(() => Store.IsInitialized));

        game.Wait(2).Do(() => Purchase(Pack)).Buy();
        Assert.Equal([Pack], m_Granted);
    }

    [Fact]
    public void A_purchase_asked_for_while_another_is_under_way_is_refused_and_buttons_keep_their_own_state()
    {
        using var game = Open();
        var own = new IAPButton(Pack) { Enabled = false }.Named("Own");
        Scenes.Add(new Canvas(Layers.Hud) { new Column(Theme.Gap) { new IAPButton(Coins).Named("Tapped"), own } });
        // The tapped button's purchase is still open when the pack is asked for, so Buy accepts
        // the coins and the pack is turned away.
        game.Tap("Tapped").Do(() => Purchase(Pack)).Buy().Wait(1);

        Assert.Equal((false, false), (game.Has("StoreDialog"), own.Enabled));
        // The tapped button can be used again once its purchase ends, while the one disabled by
        // hand must not be enabled along with it.
        Assert.Equal((true, false), (game.CanTap("Tapped"), game.CanTap("Own")));
        // Empty although the coins were bought: the button carries no action that records them,
        // and the pack's action never ran.
        Assert.Empty(m_Granted);
        Assert.Contains(game.Log.Warnings, line => line.Contains(Pack, StringComparison.Ordinal));
    }

    /// <summary>
    /// A hand-made ledger may promise any number of units: a purchase grants no more than the store sells at once.
    /// </summary>
    [Theory]
    [InlineData(400, 10)]
    [InlineData(2, 2)]
    [InlineData(-5, 1)]
    public void A_pending_purchase_grants_at_most_what_one_purchase_sells_in_one_step(int quantity, int granted)
    {
        using var game = Open();
        var ledger = $$"""[{"TransactionId":"order-1","ProductId":"{{Coins}}","Quantity":{{quantity}},"IsPending":true}]""";
        // Written once the game has a data folder and before the restart, so the next run finds
        // the purchase pending.
        File.WriteAllText(Path.Combine(game.DataFolder, "ledger.json"), ledger);
        game.Restart().StartAdsAndStore();

        Purchase(Coins);
        // Stops at the first grant, so the count below shows that all units came in the same step.
        // Quantities are held between 1 and 10: 400 gives 10 and -5 gives 1.
        game.Until(() => m_Granted.Count > 0);
        Assert.Equal(granted, m_Granted.Count);
        Assert.False(game.Step().Has("StoreDialog"));
    }

    [Theory]
    [InlineData(false, "Purchase canceled by user!")]
    [InlineData(true, "Purchase failed, please try again later!")]
    public void A_purchase_that_comes_to_nothing_is_explained_and_grants_nothing(bool fails, string message)
    {
        // Either the provider fails the purchase by itself, or it works and the player cancels the
        // dialog; only the message differs.
        using var game = Open(fails ? new Settings().Failing(Provider.Purchase) : null);
        Purchase(Coins);

        (fails ? game : game.CancelPurchase()).UntilSays(message).Tap("Accept").UntilGone("MessagePopup");

        Assert.Empty(m_Granted);
    }

    [Fact]
    public void A_purchase_that_nobody_granted_is_collected_later_without_a_new_charge_and_only_once()
    {
        using var game = Open();
        Scenes.Add(new Canvas(Layers.Hud) { new IAPButton(Coins) });
        // The button has no action to grant the coins, so the paid purchase is still owed when the
        // power cut ends the run.
        game.Tap("IAPButton").Buy().RestartAfterPowerCut().StartAdsAndStore();

        // This one collects what is owed, without a dialog. The next finds nothing left to collect
        // and opens the dialog, which is cancelled, leaving a single grant.
        Purchase(Coins);
        Assert.False(game.Wait(1).Has("StoreDialog"));
        Purchase(Coins);
        game.CancelPurchase();

        Assert.Equal([Coins], m_Granted);
    }

    [Theory]
    [InlineData(false, new[] { "3.3932" })]
    [InlineData(true, new string[0])]
    public void A_purchase_is_reported_once_at_its_net_revenue_and_confirmed_if_that_fails(bool fails, string[] reports)
    {
        var settings = new Settings { Store = new() { Quantity = 2 }, Device = new() { Region = "FR" } };
        using var game = Open(fails ? settings.Failing(Provider.Attribution) : settings);
        // Asked ahead of the purchase so that the country is known when the tax is worked out.
        UtilityObject.Instance.GetCountryCode();
        Purchase(Coins);
        game.Buy().Wait(1);

        // Holds in both cases: a failing attribution provider must not keep the purchase from
        // being confirmed.
        Assert.False(game.Platform.Store.HasReceipt(Coins));
        var sent = game.Platform.Outbox.Read(OutboxChannel.Attribution).Where(record => (string?)record["kind"] == "purchase");
        // The loss for FR is 0.32, so 4.99 × 0.68 = 3.3932. The quantity of 2 does not double the
        // amount.
        Assert.Equal(reports, sent.Select(record => (string)record["revenue"]!));
    }

    [Fact]
    public void Only_the_receipt_for_no_ads_restores_no_ads()
    {
        using var game = Open();
        List<string> restored = [];
        // Listens before the first restore, so the two calls that must do nothing would be caught
        // in the list.
        EventManager.AddListener<string>(GeneralEventName.RestoreProduct, restored.Add);
        Purchase(Pack);
        game.Buy();

        // The pack has a receipt but is not the product that removes ads; no ads is that product
        // but has no receipt yet.
        Store.Restore(Pack);
        Store.Restore(NoAds);
        Assert.False(GameData.NoAds());

        Purchase(NoAds);
        game.Buy();
        // Already owned and not consumable, so a second request gets a message and adds no grant.
        Purchase(NoAds);
        game.UntilSays("This item has already been purchased!");
        Store.Restore(NoAds);

        Assert.True(GameData.NoAds());
        Assert.Equal([NoAds], restored);
        Assert.Equal([Pack, NoAds], m_Granted);
    }

    [Fact]
    public void A_store_that_did_not_start_has_no_prices_and_says_so_to_a_buyer()
    {
        using var game = Open(new Settings().Failing(Provider.StoreStart));
        Purchase(Coins);

        game.UntilSays("Purchase failed, please try again later!").Tap("Accept").UntilGone("MessagePopup");
        // An empty text and -1 stand for an unknown price, which keeps it apart from a price of
        // zero.
        Assert.Equal(("", -1m), (Store.GetPriceString(Coins), Store.GetPriceDecimal(Coins)));
        Assert.Empty(m_Granted);
    }

    [Theory]
    [InlineData("""{"quantity":4}""", 4)]
    [InlineData("""{"productId":"quantity:9,","quantity":2}""", 2)]
    [InlineData("""{"quantity":"many"}""", 1)]
    [InlineData("""{"quantity":0}""", 1)]
    [InlineData("""{"quantity":400}""", 10)]
    [InlineData("{}", 1)]
    [InlineData("{", 1)]
    public void The_quantity_is_read_as_json_held_to_what_one_purchase_sells_and_one_when_unreadable(string json, int quantity)
    {
        // The receipt nests JSON as text: the purchase data is a string inside the payload, which
        // is itself a string inside the receipt.
        var payload = JsonSerializer.Serialize(new { json, signature = "s" });

        // Reading must go by the property and not by text search: a product id containing
        // quantity:9 still yields 2. Zero, a word, a missing value and broken JSON yield 1, and
        // 400 is cut to 10.
        Assert.Equal(quantity, Receipt.QuantityOf(JsonSerializer.Serialize(new { Payload = payload })));
    }

    /// <summary>
    /// Passing null gives default settings. The store start is run before the game is returned,
    /// though a test's settings may make it fail or come late.
    /// </summary>
    private static Playthrough Open(Settings? settings = null) => Playthrough
        .Showing(() => new GameManager(), new() { Settings = settings ?? new(), Assets = { ["data/products.json"] = Products } })
        .StartAdsAndStore();

    /// <summary>
    /// The action ignores its argument and records the id that was asked for, once per unit
    /// granted.
    /// </summary>
    private void Purchase(string productId) => Store.Purchase(productId, _ => m_Granted.Add(productId));
}
