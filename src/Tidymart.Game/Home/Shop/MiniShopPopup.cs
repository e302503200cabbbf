using Tidymart.Game.Core.Popups;
using Tidymart.Game.Home.Offers;
using static Tidymart.Game.Data.Catalogues.BundleType;
using static Tidymart.Game.Data.Catalogues.ECoinPack;

namespace Tidymart.Game.Home.Shop;

/// <summary>The shop for a player short of coins: two bundles and two coin packs that suit, and the rest on request.</summary>
public sealed class MiniShopPopup : BasePopUp
{
    private Button m_ShowMoreButton = null!;

    public void ShowMore()
    {
        Log.Info($"Show More");
        foreach (var card in Descendants<BundleObject>())
        {
            card.LoadData();
        }

        foreach (var pack in Descendants<CoinPackObject>())
        {
            pack.Active = true;
        }

        m_ShowMoreButton.Active = false;
    }

    protected override Node Layout()
    {
        var front = ShopFront.ForPopup(OnClose);
        return front.Showing(
            ShopFront.BundleCards([NoAds, .. ShopCatalogue.SalePacks, .. ShopCatalogue.Ladder]),
            front.CoinCards(),
            m_ShowMoreButton = Buttons.Neutral("More offers", ShowMore, "icons/plus").Sized(520, 130));
    }

    // Before the cards start, since a card that is displayed begins its bundle's window.
    protected override void OnCreate() => ShowOffer(OfferMgr.Instance.GetAvailableOffer([.. ShopCatalogue.SalePacks, BigBundle]));

    /// <summary>What goes with a main offer: bundles, of which the first on offer is taken, and two coin packs.</summary>
    private static (BundleType[] Bundles, ECoinPack[] Packs) CompanionsOf(BundleType main) => main switch
    {
        TrainingDealPack => ([StarterPack, NoAds, LimitedPack, SurprisePack, MysteryPack, BasicBundle], [Pack2, Pack6]),
        StarterPack => ([LimitedPack, NoAds, BasicBundle], [Pack2, Pack6]),
        LimitedPack => ([NoAds, BasicBundle], [Pack6, Pack10]),
        SurprisePack => ([NoAds, MysteryPack, BigBundle], [Pack10, Pack20]),
        MysteryPack => ([NoAds, BigBundle], [Pack10, Pack20]),
        _ => ([GreateBundle], [Pack10, Pack20]),
    };

    private void ShowOffer(BundleType main)
    {
        var (bundles, packs) = CompanionsOf(main);
        var first = OfferMgr.Instance.GetAvailableOffer(bundles);
        Descendants<BundleObject>().First(card => card.Type == first).SiblingIndex = 0;
        foreach (var card in Descendants<BundleObject>())
        {
            card.Active = card.Type == first || card.Type == main;
        }

        foreach (var pack in Descendants<CoinPackObject>())
        {
            pack.Active = packs.Contains(pack.Kind);
        }
    }
}
