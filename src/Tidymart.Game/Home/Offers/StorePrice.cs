using Tidymart.Game.Services.Purchases;

namespace Tidymart.Game.Home.Offers;

/// <summary>The text on a buy button: the store's price, or the game's own in dollars where the store has no real one.</summary>
public static class StorePrice
{
    /// <summary>What a test store asks for everything.</summary>
    private const decimal TokenPrice = 0.01m;

    public static Phrase OnCard(string productId, float cost) => Text(productId, cost, 0, TokenPrice);

    public static Phrase InPopup(string productId, float cost) => Text(productId, cost, 0);

    /// <param name="unreal">The store prices that are not to be believed.</param>
    public static Phrase Text(string productId, float cost, params ReadOnlySpan<decimal> unreal)
    {
        var text = IAPManager.Instance.GetPriceString(productId);
        var isReal = text != "" && !unreal.Contains(IAPManager.Instance.GetPriceDecimal(productId));
        return Phrase.Raw(isReal ? text : FormattableString.Invariant($"${cost}"));
    }
}
