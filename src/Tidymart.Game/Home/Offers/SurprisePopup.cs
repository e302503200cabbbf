namespace Tidymart.Game.Home.Offers;

/// <summary>The offer of the surprise pack.</summary>
public sealed class SurprisePopup() : SalePackPopup(BundleType.SurprisePack, "Something special popped up for you!");
