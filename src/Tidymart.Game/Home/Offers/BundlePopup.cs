using Tidymart.Game.Core.Popups;
using Tidymart.Game.Services.Purchases;

namespace Tidymart.Game.Home.Offers;

/// <summary>A popup that sells one bundle and closes when it is bought.</summary>
public abstract class BundlePopup(BundleType kind) : BasePopUp
{
    protected BundleSO Bundle { get; } = ShopCatalogue.Instance.Of(kind);

    /// <summary>Whether a bundle that brings nothing to show is named as paid for; the sale packs let it pass quietly.</summary>
    protected virtual bool NamesAnEmptyPurchase => false;

    public void OnPurchase() => BundleSale.Begin(Bundle, this, OnClose, NamesAnEmptyPurchase);

    protected Node BuyButton() => new Node
    {
        Buttons.Main(StorePrice.InPopup(Bundle.purchaseId, Bundle.cost), OnPurchase).Sized(480, 150).HeldWhilePurchasing()
            .Named("Buy"),
    }.Sized(480, 150).Pulsing(0.03f);

    /// <summary>The bundle's coins, written large.</summary>
    protected Row Coins() => new(Theme.SmallGap)
    {
        new Image("icons/coin").Sized(112),
        new Label(Bundle.CoinText, Fonts.Display.In(Theme.Yellow)).Named("Coins"),
    };
}
