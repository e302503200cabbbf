/*
 * Plays purchases through a simulated store and checks which receipts survive a restart, a failed
 * write or a refusal. AtStore builds a rig and opens the store on a catalogue of one consumable
 * and one permanent product; Buy waits for a purchase, and Grant writes it to the save before
 * confirming it. Restart keeps what is on disk but leaves the store closed, so Open has to follow
 * it before the store is used again.
 */
using System.Text.Json.Nodes;
using Tidymart.Platform;
using Tidymart.Platform.Store;

namespace Tidymart.Tests.Platform;

public sealed class StoreTests
{
    [Fact]
    public void A_purchase_stays_pending_until_its_grant_is_on_disk()
    {
        using var rig = AtStore();
        // The grant never reaches the disk, so although Grant confirms the purchase, the restart
        // hands the same one over again. The single dialog below shows that it was not sold a
        // second time.
        rig.Services.Switches.Fail(Provider.SaveWrite);
        var first = Buy(rig, "coins").Purchase!;
        Grant(rig, first);
        rig.Step();

        rig.Restart();
        Open(rig);
        var again = Buy(rig, "coins").Purchase!;
        Assert.Equal(first, again);
        Assert.Single(rig.Dialogs.Asked);
        Grant(rig, again);

        rig.Restart();
        Open(rig);
        Assert.False(rig.Services.Store.HasReceipt("coins"));
        Assert.NotEqual(first.TransactionId, Buy(rig, "coins").Purchase!.TransactionId);
    }

    [Fact]
    public void A_grant_on_disk_is_not_handed_over_again_when_the_ledger_missed_its_settling()
    {
        using var rig = AtStore();
        var first = Buy(rig, "coins").Purchase!;

        // The program ends after the save has written the grant and before the ledger has written that it is settled.
        var blocker = Directory.CreateDirectory(rig.PathOf("ledger.json.new"));
        // A directory stands where the ledger's new file would be written, so the save is written
        // and the ledger is not. The blocker goes during the restart, which lets the ledger catch
        // up.
        Grant(rig, first);
        rig.Step();
        rig.Restart(() => blocker.Delete());
        Open(rig);
        Assert.True(rig.Saves.Load(first.TransactionId, false));
        Assert.False(rig.Services.Store.HasReceipt("coins"));

        // Settled in the ledger by now, so it stays settled once the save has forgotten it.
        rig.Step();
        rig.Restart();
        Open(rig);
        Assert.False(rig.Services.Store.HasReceipt("coins"));
        Assert.NotEqual(first.TransactionId, Buy(rig, "coins").Purchase!.TransactionId);
        Assert.Equal(2, rig.Dialogs.Asked.Count);
    }

    [Fact]
    public void A_double_tap_is_two_purchases_and_not_one_granted_twice()
    {
        using var rig = AtStore();
        // Both purchases are begun before either is awaited here. Were the second handed the
        // receipt of the first, only one dialog would have been asked.
        rig.Await(Task.WhenAll(BuyAndGrant(), BuyAndGrant()));
        Assert.Equal(["coins", "coins"], rig.Dialogs.Asked);

        async Task BuyAndGrant() => Grant(rig, (await rig.Services.Store.PurchaseAsync("coins")).Purchase!);
    }

    [Fact]
    public void What_is_owned_for_good_outlives_the_save_and_is_not_sold_twice()
    {
        using var rig = AtStore();
        Grant(rig, Buy(rig, "noads").Purchase!);
        rig.Restart(() => File.Delete(rig.PathOf("save.db")));
        Open(rig);
        Assert.True(rig.Services.Store.HasReceipt("noads"));
        Assert.Equal(PurchaseFailure.DuplicateTransaction, Buy(rig, "noads").Failure);
    }

    [Fact]
    public void A_cancelled_unknown_or_unrecordable_purchase_leaves_no_receipt()
    {
        using var rig = AtStore();
        Assert.Equal(PurchaseFailure.ProductUnavailable, Buy(rig, "pony").Failure);
        // A directory in the ledger's place makes it unwritable. It stays there for the cancelled
        // purchase too, so the player's refusal is what counts even when the ledger could not be
        // written.
        Directory.CreateDirectory(rig.PathOf("ledger.json"));
        Assert.Equal(PurchaseFailure.PurchasingUnavailable, Buy(rig, "noads").Failure);
        rig.Dialogs.Agrees = false;
        Assert.Equal(PurchaseFailure.UserCancelled, Buy(rig, "noads").Failure);
        Assert.False(rig.Services.Store.HasReceipt("noads"));
    }

    [Theory]
    [InlineData("coins", "$0.99", 3)]
    [InlineData("noads", "$5.00", 1)]
    public void The_receipt_states_the_quantity(string productId, string priceText, int quantity)
    {
        using var rig = AtStore();
        var purchase = Buy(rig, productId).Purchase!;
        // The receipt is JSON nested as text: Payload is a string holding an object, whose json is
        // again a string holding the quantity. The rig's quantity of 3 applies to coins, while
        // noads stays at 1.
        var payload = JsonNode.Parse((string)JsonNode.Parse(purchase.Receipt)!["Payload"]!)!;
        var data = JsonNode.Parse((string)payload["json"]!)!;
        Assert.Equal((priceText, quantity), (purchase.Product.PriceText, (int)data["quantity"]!));
    }

    private static PlatformRig AtStore()
    {
        var rig = new PlatformRig(new() { Store = new() { Quantity = 3 } });
        Open(rig);
        return rig;
    }

    private static void Open(PlatformRig rig) => rig.Await(rig.Services.Store.InitializeAsync(
        [new("coins", ProductType.Consumable, 0.99m, "Coins"), new("noads", ProductType.NonConsumable, 5, "No ads")]));

    private static PurchaseResult Buy(PlatformRig rig, string productId) =>
        rig.Await(rig.Services.Store.PurchaseAsync(productId));

    /// <summary>
    /// The save entry is keyed by the transaction's id, so a test can look up whether this very
    /// purchase was granted.
    /// </summary>
    private static void Grant(PlatformRig rig, Purchase purchase)
    {
        rig.Services.Saves.Save(purchase.TransactionId, true);
        rig.Services.Store.Confirm(purchase);
    }
}
