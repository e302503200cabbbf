using Tidymart.Game.Services.Purchases;

namespace Tidymart.Game.Data.Catalogues;

/// <summary>A bundle that the store sells, and the conditions under which it is offered.</summary>
public sealed record BundleSO
{
    /// <summary>The <see cref="lifeTime"/> of a bundle that has no time window.</summary>
    public const int NoWindow = -1;

    public BundleType m_Type { get; init; }

    public string m_BundleName { get; init; } = "";

    /// <summary>The bundle's name in the product list.</summary>
    public string product { get; init; } = "";

    /// <summary>The product's id at the store.</summary>
    public string purchaseId => ProductList.IdOf(product);

    /// <summary>The price by which bundles are ranked against each other.</summary>
    public float cost { get; init; }

    public IReadOnlyList<ItemReward> m_RewardList { get; init; } = [];

    /// <summary>The hours for which an offer window stays open.</summary>
    public int lifeTime { get; init; } = NoWindow;

    /// <summary>The hours after a window before it may open again.</summary>
    public int resetTime { get; init; }

    public EPurchaseType purchaseType { get; init; } = EPurchaseType.NoLimited;

    /// <summary>A bundle that must have been bought first.</summary>
    public BundleType preBundleCondition { get; init; }

    /// <summary>The login days needed before the bundle is offered.</summary>
    public int loginDayCondition { get; init; }

    public bool HasWindow => lifeTime != NoWindow;
}
