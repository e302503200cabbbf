/*
 * Holds the product table and turns it into the listings that IAPManager registers when it starts
 * the store. The table has bare names only; IdOf puts the app's identifier before them, both for
 * the listings and for the ad removal product that Restore compares with.
 */
using Tidymart.Platform;
using Tidymart.Platform.Store;

namespace Tidymart.Game.Services.Purchases;

/// <summary>Everything that the game sells. A product's id is the app's identifier, a dot and the product's name.</summary>
public sealed record ProductList : ICheckedAsset
{
    public IReadOnlyList<Product> Consumables { get; init; } = [];

    public IReadOnlyList<Product> NonConsumables { get; init; } = [];

    public static ProductList Shipped => Assets.Table<ProductList>("data/products.json");

    public static string NoAdsProductId => IdOf("noads");

    /// <summary>
    /// A package id of com.example.game makes "noads" into com.example.game.noads.
    /// </summary>
    public static string IdOf(string name) => $"{PlatformServices.Current.Settings.PackageId}.{name}";

    /// <summary>
    /// The list that a product stands in decides its type.
    /// </summary>
    public IEnumerable<ProductListing> Listings() =>
    [
        .. Consumables.Select(product => product.As(ProductType.Consumable)),
        .. NonConsumables.Select(product => product.As(ProductType.NonConsumable)),
    ];

    public IEnumerable<string> Problems()
    {
        // Both lists are checked together, since a name used in each would give two listings the
        // same id.
        Product[] products = [.. Consumables, .. NonConsumables];
        return products.CountBy(product => product.Name).Where(name => name.Value > 1)
            .Select(name => $"name: \"{name.Key}\" is listed twice")
            .Concat(products.Where(product => product.Price <= 0).Select(product => $"price: \"{product.Name}\" has none"));
    }

    /// <summary>One product; its title is a string key.</summary>
    public sealed record Product(string Name, string Title, decimal Price)
    {
        internal ProductListing As(ProductType type) => new(IdOf(Name), type, Price, Title);
    }
}
