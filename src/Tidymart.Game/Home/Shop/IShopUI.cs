namespace Tidymart.Game.Home.Shop;

/// <summary>A surface that hosts shop cards. One without coin packs has no effect area and no coin bar.</summary>
public interface IShopUI
{
    /// <summary>Where flying coins are made.</summary>
    Node? GetFxArea() => null;

    /// <summary>The coin on the bar that they fly to.</summary>
    Node? GetCoinBar() => null;

    /// <summary>A card's bundle was bought; a card that is sold once has hidden itself already.</summary>
    void OnPurchaseSuccess(BundleObject card)
    {
    }
}
