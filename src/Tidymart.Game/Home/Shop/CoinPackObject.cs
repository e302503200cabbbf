/*
 * Shows one coin pack with its picture, amount and price, and sells it. A tap on the button hands
 * the pack's purchase ID to IAPManager, and the callback pays the coins only on success. The
 * button is laid out without text, because the price is written each time the card is enabled.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Services.Purchases;

namespace Tidymart.Game.Home.Shop;

/// <summary>The card that sells a pack of coins.</summary>
public sealed class CoinPackObject(ShopCatalogue.CoinPack pack, IShopUI shopUI) : Node
{
    private const int FlyingCoins = 15;

    private Button m_BuyButton = null!;

    public ECoinPack Kind => pack.Kind;

    public void OnPurchase() => IAPManager.Instance.Purchase(pack.PurchaseID, OnPurchaseDone);

    protected override Node Layout() => new Card(gap: 4)
    {
        new Node
        {
            Surfaces.Well(),
            new Image("effects/glow").Sized(260).Tinted(Theme.Yellow.Base),
            new Image(pack.Picture).Sized(220),
        }.Sized(256, 224),
        Texts.Box(Phrase.Raw(StringUtility.StandardNumber(pack.Coins)), Fonts.Large.In(Theme.Yellow), 256, 80),
        (m_BuyButton = Buttons.Main(Phrase.Empty, OnPurchase).Sized(256, 104).HeldWhilePurchasing().Named("Buy")),
    };

    protected override void OnEnable() => m_BuyButton.Text = StorePrice.OnCard(pack.PurchaseID, pack.Cost);

    private void OnPurchaseDone(bool success)
    {
        if (success)
        {
            // The player gets pack.Coins; FlyingCoins only sets how many coins are seen to fly.
            CoinShower.Pay(pack.Coins, FlyingCoins, this, shopUI);
        }
    }
}
