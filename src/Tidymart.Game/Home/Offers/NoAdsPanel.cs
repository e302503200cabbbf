namespace Tidymart.Game.Home.Offers;

/// <summary>The offer to end banners and ad breaks for good, with some coins thrown in.</summary>
public sealed class NoAdsPanel() : BundlePopup(BundleType.NoAds)
{
    protected override Node Layout() => new Dialog(Bundle.m_BundleName, OnClose, Theme.Red)
    {
        new OfferStage(Theme.Blue, new NoAdsTelevision()),
        Texts.Paragraph("No more banners or ad breaks!", Fonts.Heading),
        Texts.Paragraph("Videos for rewards stay your choice.", Fonts.Caption),
        new Column(0, new Insets(60, 20)) { Surfaces.Well(), new NoAdsSaleTag(), Coins() },
        BuyButton(),
    };
}
