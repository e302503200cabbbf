namespace Tidymart.Game.Home.Offers;

/// <summary>The offer of the starter pack.</summary>
public sealed class StarterPackPanel() : SalePackPopup(BundleType.StarterPack, "Everything a new shopkeeper needs!")
{
    protected override bool NamesAnEmptyPurchase => true;
}
