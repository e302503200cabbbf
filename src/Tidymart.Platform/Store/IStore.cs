namespace Tidymart.Platform.Store;

/// <summary>The store's purchase service.</summary>
public interface IStore
{
    /// <summary>Registers the product list; nothing can be found or bought until this has succeeded.</summary>
    Task<Answer> InitializeAsync(IEnumerable<ProductListing> products);

    StoreProduct? Find(string productId);

    /// <summary>Whether the product is owned for good, or was bought and not yet confirmed.</summary>
    bool HasReceipt(string productId);

    /// <summary>Whether a checkout is before the player, who answers it in their own time.</summary>
    bool IsCheckingOut { get; }

    /// <summary>
    /// Asks the player, one purchase at a time; one of this product that is unconfirmed comes back free. Cancelling
    /// <paramref name="giveUp"/> withdraws a purchase whose checkout is not up yet; one that was paid for still comes back.
    /// </summary>
    Task<PurchaseResult> PurchaseAsync(string productId, CancellationToken giveUp = default);

    /// <summary>
    /// Call in the step of the grant, after it: the confirmation is saved with the grant, and the purchase stays pending in
    /// the ledger until both are on disk.
    /// </summary>
    void Confirm(Purchase purchase);
}
