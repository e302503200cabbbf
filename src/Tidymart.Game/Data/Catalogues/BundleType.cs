namespace Tidymart.Game.Data.Catalogues;

/// <summary>The offer bundles; saved purchases name them.</summary>
public enum BundleType
{
    None,
    NoAds,
    NoAdsPopUp,
    TrainingDealPack,
    StarterPack,
    LimitedPack,
    SurprisePack,
    MysteryPack,
    BasicBundle,
    BigBundle,
    GreateBundle,
    HighClassBundle,
    SupremeBundle,
}
