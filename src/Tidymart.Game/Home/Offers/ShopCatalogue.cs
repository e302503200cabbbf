using Tidymart.Game.Services.Purchases;

namespace Tidymart.Game.Home.Offers;

/// <summary>What the shop sells and gives away.</summary>
public sealed record ShopCatalogue(
    IReadOnlyList<BundleSO> Bundles,
    IReadOnlyList<ShopCatalogue.CoinPack> CoinPacks,
    ShopCatalogue.Ware PiggyBank,
    int FreeCoinAmount,
    int RewardedCoinAmount) : ICheckedAsset
{
    public static ShopCatalogue Instance => Assets.Table<ShopCatalogue>("data/shop.json");

    /// <summary>The packs that are sold once, in the order in which they are put forward.</summary>
    public static IReadOnlyList<BundleType> SalePacks { get; } =
    [
        BundleType.TrainingDealPack, BundleType.StarterPack, BundleType.LimitedPack, BundleType.SurprisePack,
        BundleType.MysteryPack,
    ];

    /// <summary>The bundles that are always on sale, from the cheapest up.</summary>
    public static IReadOnlyList<BundleType> Ladder { get; } =
    [
        BundleType.BasicBundle, BundleType.BigBundle, BundleType.GreateBundle, BundleType.HighClassBundle,
        BundleType.SupremeBundle,
    ];

    public BundleSO? Find(BundleType kind) => Bundles.FirstOrDefault(bundle => bundle.m_Type == kind);

    /// <summary>The no-ads bundle, a sale pack or a bundle of the ladder, all of which are sure to be there.</summary>
    public BundleSO Of(BundleType kind) => Bundles.First(bundle => bundle.m_Type == kind);

    public IEnumerable<string> Problems()
    {
        BundleType[] oneTime = [BundleType.NoAds, .. SalePacks];
        string[] missing =
        [
            .. oneTime.Concat(Ladder).Where(kind => Find(kind) is null).Select(kind => $"bundles: {kind} is missing"),
            .. Enum.GetValues<ECoinPack>().Except(CoinPacks.Select(pack => pack.Kind))
                .Select(kind => $"coinPacks: {kind} is missing"),
        ];
        return missing.Length > 0 ? missing :
        [
            .. oneTime.Where(kind => Of(kind).purchaseType != EPurchaseType.OneTime)
                .Select(kind => $"purchaseType: {kind} must be OneTime"),
            .. Ladder.Zip(Ladder.Skip(1)).Where(step => Of(step.First).cost >= Of(step.Second).cost)
                .Select(step => $"cost: {step.Second} must cost more than {step.First}"),
            .. NoAdsProblems(),
            .. UnknownProducts().Select(id => $"product: the store does not list \"{id}\""),
        ];
    }

    private IEnumerable<string> NoAdsProblems()
    {
        var noAds = Of(BundleType.NoAds);
        if (noAds.m_RewardList is not [{ type: ItemInShop.Coin }, ..])
        {
            yield return "m_RewardList: NoAds must start with coins";
        }

        if (noAds.purchaseId != ProductList.NoAdsProductId)
        {
            yield return "product: NoAds must be \"noads\"";
        }
    }

    private IEnumerable<string> UnknownProducts() => Bundles.Select(bundle => bundle.purchaseId)
        .Concat(CoinPacks.Append(PiggyBank).Select(ware => ware.PurchaseID))
        .Except(ProductList.Shipped.Listings().Select(listing => listing.Id));

    /// <summary>A product by its name, and the price in dollars that is shown while the store has none.</summary>
    public record Ware(string Product, float Cost)
    {
        public string PurchaseID => ProductList.IdOf(Product);
    }

    /// <summary>A product that is nothing but coins.</summary>
    public sealed record CoinPack(ECoinPack Kind, string Product, float Cost, int Coins, Picture Picture) : Ware(Product, Cost);
}
