/*
 * Maps each kind of bundle to a fixed colour and picture in a single switch.
 */
namespace Tidymart.Game.Home.Offers;

/// <summary>The colour and the illustration by which a bundle is known on its card, its popup and its button.</summary>
public readonly record struct BundleLook(Palette Hue, Picture Picture)
{
    /// <summary>
    /// A kind without an arm of its own gets the teal basic look instead of an exception. Hues
    /// repeat, so a colour alone does not tell the kind: blue, for one, serves both the starter
    /// pack and the big bundle.
    /// </summary>
    public static BundleLook Of(BundleType kind) => kind switch
    {
        BundleType.NoAds => new(Theme.Red, "icons/no-ads"),
        BundleType.TrainingDealPack => new(Theme.Teal, "shop/training-deal"),
        BundleType.StarterPack => new(Theme.Blue, "shop/starter-pack"),
        BundleType.LimitedPack => new(Theme.Orange, "shop/limited-pack"),
        BundleType.SurprisePack => new(Theme.Pink, "shop/surprise-pack"),
        BundleType.MysteryPack => new(Theme.Purple, "shop/mystery-pack"),
        BundleType.BigBundle => new(Theme.Blue, "shop/big-bundle"),
        BundleType.GreateBundle => new(Theme.Orange, "shop/great-bundle"),
        BundleType.HighClassBundle => new(Theme.Pink, "shop/high-class-bundle"),
        BundleType.SupremeBundle => new(Theme.Purple, "shop/supreme-bundle"),
        _ => new(Theme.Teal, "shop/basic-bundle"),
    };
}
