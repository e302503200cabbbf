/*
 * Fills in the picture and the contents of a bundle card for the NoAds catalogue entry, and leaves
 * the rest to BundleObject.
 */
using Tidymart.Game.Home.Offers;

namespace Tidymart.Game.Home.Shop;

/// <summary>The card that sells the end of ads.</summary>
public sealed class NoAdsBundle() : BundleObject(ShopCatalogue.Instance.Of(BundleType.NoAds))
{
    protected override Node Illustration() => new NoAdsTelevision().Scaled(0.6f).At(0, 20);

    protected override Node Contents() => new Column(Theme.SmallGap)
    {
        Texts.Box("No more banners or ad breaks!", Fonts.Body, 500, 120),
        new NoAdsSaleTag(),
    };
}
