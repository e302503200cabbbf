namespace Tidymart.Game.Home.Offers;

/// <summary>The offer of the training deal, for players who have bought no bundle yet.</summary>
public sealed class TrainingDealPopup() : SalePackPopup(BundleType.TrainingDealPack, "Learn the ropes with a helping hand!");
