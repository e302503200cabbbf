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
    private readonly Dictionary<string, StoreProduct> m_Products = [];
    private readonly HashSet<string> m_AwaitingSave = [];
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

    public bool HasReceipt(string productId) =>
        Find(productId) is { } product
        && ledger.EntriesOf(productId).Any(entry => product.Type == ProductType.NonConsumable || IsUnconfirmed(entry));

    public Task<PurchaseResult> PurchaseAsync(string productId)
    {
        var purchase = PurchaseAfterAsync(m_LastPurchase, productId);
        m_LastPurchase = purchase;
        return purchase;
    }

    public void Confirm(Purchase purchase) => m_AwaitingSave.Add(purchase.TransactionId);

    /// <summary>Settles the confirmed purchases once the save store has written their grants.</summary>
    public void SettleSaved()
    {
        if (m_AwaitingSave.Count > 0 && !saves.HasUnsavedChanges)
        {
            ledger.Settle(m_AwaitingSave);
            m_AwaitingSave.Clear();
        }
    }

    private static PurchaseResult Failed(PurchaseFailure reason) => new(null, reason);

    private static PurchaseResult Bought(StoreProduct product, LedgerEntry entry)
    {
        var json = StoredJson.Write(new { orderId = entry.TransactionId, productId = product.Id, quantity = entry.Quantity });
        var signature = Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(json)));
        var receipt = StoredJson.Write(new { Payload = StoredJson.Write(new { json, signature }) });
        return new PurchaseResult(new Purchase(entry.TransactionId, product, receipt));
    }

    private bool IsUnconfirmed(LedgerEntry entry) => entry.IsPending && !m_AwaitingSave.Contains(entry.TransactionId);

    private async Task<PurchaseResult> PurchaseAfterAsync(Task previous, string productId)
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

        if (ledger.EntriesOf(productId).FirstOrDefault(IsUnconfirmed) is { } pending)
        {
            return Bought(product, pending);
        }

        return HasReceipt(productId) ? Failed(PurchaseFailure.DuplicateTransaction) : await SellAsync(product);
    }

    private async Task<PurchaseResult> SellAsync(StoreProduct product)
    {
        if (host.Dialogs is not { } dialogs)
        {
            return Failed(PurchaseFailure.PurchasingUnavailable);
        }

        if (!await dialogs.ConfirmPurchaseAsync(product))
        {
            return Failed(PurchaseFailure.UserCancelled);
        }

        var entry = ledger.Add(product.Id, product.Type == ProductType.Consumable ? settings.Quantity : 1);
        return entry is null ? Failed(PurchaseFailure.PurchasingUnavailable) : Bought(product, entry);
    }
}
