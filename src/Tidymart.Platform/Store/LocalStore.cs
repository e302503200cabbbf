using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Dialogs;
using Tidymart.Platform.Files;
using Tidymart.Platform.Saves;

namespace Tidymart.Platform.Store;

/// <summary>A store that charges nothing, and otherwise keeps its books like a real one.</summary>
internal sealed class LocalStore(Ledger ledger, StoreSettings settings, Switchboard switches, DialogHost host, ISaveStore saves)
    : IStore
{
    /// <summary>
    /// The save key of the purchases that are granted and may still be pending in the ledger. It is written with the grant,
    /// so that a purchase whose grant is on disk is never handed over again, whatever became of the ledger's write.
    /// </summary>
    private const string GrantedKey = "Store_Granted";

    private readonly Dictionary<string, StoreProduct> m_Products = [];
    private Task m_LastPurchase = Task.CompletedTask;

    public async Task<Answer> InitializeAsync(IEnumerable<ProductListing> products)
    {
        var answer = await switches.AnswerAsync(Provider.StoreStart);
        foreach (var (id, type, price, title) in answer.Succeeded ? products : [])
        {
            var priceText = settings.CurrencySymbol + price.ToString("0.00", CultureInfo.InvariantCulture);
            m_Products[id] = new StoreProduct(id, type, title, price, priceText, settings.CurrencyCode);
        }

        return answer;
    }

    public StoreProduct? Find(string productId) => m_Products.GetValueOrDefault(productId);

    public bool HasReceipt(string productId) => Find(productId)?.Type switch
    {
        ProductType.NonConsumable => ledger.EntriesOf(productId).Any(),
        ProductType.Consumable => UnconfirmedOf(productId).Any(),
        _ => false,
    };

    public bool IsCheckingOut { get; private set; }

    public Task<PurchaseResult> PurchaseAsync(string productId, CancellationToken giveUp = default)
    {
        var purchase = PurchaseAfterAsync(m_LastPurchase, productId, giveUp);
        m_LastPurchase = purchase;
        return purchase;
    }

    public void Confirm(Purchase purchase)
    {
        var granted = Granted();
        if (!granted.Contains(purchase.TransactionId))
        {
            saves.Save(GrantedKey, granted.Append(purchase.TransactionId).ToList());
        }
    }

    /// <summary>
    /// Settles in the ledger the purchases whose grants the save has written, and then lets the save forget them. Runs at
    /// start-up too, for what was granted just before the program ended.
    /// </summary>
    public void SettleSaved()
    {
        if (!saves.HasUnsavedChanges && saves.Exists(GrantedKey) && ledger.Settle(Granted()))
        {
            saves.Delete(GrantedKey);
        }
    }

    private static PurchaseResult Failed(PurchaseFailure reason) => new(null, reason);

    private static PurchaseResult Bought(StoreProduct product, LedgerEntry entry)
    {
        // The ledger is a file that anybody may edit.
        var quantity = Math.Clamp(entry.Quantity, 1, Purchase.MaxQuantity);
        var json = StoredJson.Write(new { orderId = entry.TransactionId, productId = product.Id, quantity });
        var signature = Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(json)));
        var receipt = StoredJson.Write(new { Payload = StoredJson.Write(new { json, signature }) });
        return new PurchaseResult(new Purchase(entry.TransactionId, product, receipt));
    }

    private List<string> Granted() => saves.Load<List<string>>(GrantedKey, []);

    private IEnumerable<LedgerEntry> UnconfirmedOf(string productId)
    {
        var granted = Granted();
        return ledger.EntriesOf(productId).Where(entry => entry.IsPending && !granted.Contains(entry.TransactionId));
    }

    private async Task<PurchaseResult> PurchaseAfterAsync(Task previous, string productId, CancellationToken giveUp)
    {
        // The step that the answer takes lets the previous buyer confirm, or a double tap would get one purchase twice.
        await previous.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        var answer = await switches.AnswerAsync(Provider.Purchase);
        if (!answer.Succeeded)
        {
            return Failed(PurchaseFailure.PurchasingUnavailable);
        }

        if (Find(productId) is not { } product)
        {
            return Failed(PurchaseFailure.ProductUnavailable);
        }

        if (UnconfirmedOf(productId).FirstOrDefault() is { } pending)
        {
            return Bought(product, pending);
        }

        if (giveUp.IsCancellationRequested)
        {
            return Failed(PurchaseFailure.PurchasingUnavailable);
        }

        return HasReceipt(productId) ? Failed(PurchaseFailure.DuplicateTransaction) : await SellAsync(product);
    }

    private async Task<PurchaseResult> SellAsync(StoreProduct product)
    {
        if (host.Dialogs is not { } dialogs)
        {
            return Failed(PurchaseFailure.PurchasingUnavailable);
        }

        bool isConfirmed;
        IsCheckingOut = true;
        try
        {
            isConfirmed = await dialogs.ConfirmPurchaseAsync(product);
        }
        finally
        {
            IsCheckingOut = false;
        }

        if (!isConfirmed)
        {
            return Failed(PurchaseFailure.UserCancelled);
        }

        var entry = ledger.Add(product.Id, product.Type == ProductType.Consumable ? settings.Quantity : 1);
        return entry is null ? Failed(PurchaseFailure.PurchasingUnavailable) : Bought(product, entry);
    }
}
