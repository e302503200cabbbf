namespace Tidymart.Game.Home.Offers;

/// <summary>The offer of the mystery pack.</summary>
public sealed class MysteryPopup() : SalePackPopup(BundleType.MysteryPack, "Rare finds from the back room!");
