namespace Tidymart.Platform.Store;

/// <summary>A completed purchase, which the game grants and then confirms.</summary>
/// <param name="Receipt">
/// A JSON object whose "Payload" is the text of a JSON object with a "signature" and, under "json", the text of the
/// purchase data: a JSON object with "orderId", "productId" and "quantity".
/// </param>
public sealed record Purchase(string TransactionId, StoreProduct Product, string Receipt)
{
    /// <summary>The most units that one purchase buys, as a store sells consumables by the handful.</summary>
    public const int MaxQuantity = 10;
}
