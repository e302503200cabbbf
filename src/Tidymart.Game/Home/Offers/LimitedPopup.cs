namespace Tidymart.Game.Home.Offers;

/// <summary>The offer of the limited pack.</summary>
public sealed class LimitedPopup() : SalePackPopup(BundleType.LimitedPack, "Grab it before the sand runs out!");
