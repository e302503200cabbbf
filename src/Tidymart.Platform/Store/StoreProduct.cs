namespace Tidymart.Platform.Store;

/// <summary>A product as the store sells it.</summary>
public sealed record StoreProduct(
    string Id, ProductType Type, string Title, decimal Price, string PriceText, string CurrencyCode);
