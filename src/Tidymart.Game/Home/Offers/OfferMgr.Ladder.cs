/*
 * Finds a rung of ShopCatalogue.Ladder by price; its costs must rise strictly, so the last match
 * is the dearest and the first the cheapest.
 */
namespace Tidymart.Game.Home.Offers;

// Chooses among the bundles of the ladder by their cost. A price of 0 is below them all.
public sealed partial class OfferMgr
{
    public BundleType GetBiggestPurchasedBundle() => GetBiggestBundleEqual(Data.biggestPurchased);

    /// <summary>
    /// Compares the enum values themselves, not the costs.
    /// </summary>
    public BundleType GetBiggestPurchasedBundleWithMin(BundleType min) =>
        GetBiggestPurchasedBundle() is var biggest && biggest > min ? biggest : min;

    /// <summary>
    /// A price below BasicBundle's cost still gives BasicBundle, so the result does not prove a
    /// purchase.
    /// </summary>
    public BundleType GetBiggestBundleEqual(float price) =>
        ShopCatalogue.Ladder.LastOrDefault(kind => CostOf(kind) <= price, BundleType.BasicBundle);

    public BundleType GetBiggestBundleUnder(float price) =>
        ShopCatalogue.Ladder.LastOrDefault(kind => CostOf(kind) < price, BundleType.BasicBundle);

    public BundleType GetSmallestBundleGreater(float price) =>
        ShopCatalogue.Ladder.FirstOrDefault(kind => CostOf(kind) > price, BundleType.SupremeBundle);

    private static float CostOf(BundleType kind) => ShopCatalogue.Instance.Of(kind).cost;
}
