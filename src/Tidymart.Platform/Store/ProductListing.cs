namespace Tidymart.Platform.Store;

/// <summary>A product as the game registers it; the title is shown in the store's dialog.</summary>
public sealed record ProductListing(string Id, ProductType Type, decimal Price, string Title);

/// <summary>Whether a product can be bought again.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
}
