using Tidymart.Game.Home.Offers;
using static Tidymart.Game.Data.Catalogues.BundleType;

namespace Tidymart.Game.Home.Shop;

/// <summary>A strip of three bundles for a player who has lost: a cheaper one, the main offer and a bigger one.</summary>
public sealed class LoseOfferUI : Node, IShopUI
{
    private const int MainPage = 1;

    private readonly List<BundleObject> m_Cards = [];
    private PagedView m_Strip = null!;
    private PageIndex m_PageIndex = null!;

    public void OnPurchaseSuccess(BundleObject card)
    {
        if (card.PurchaseType == EPurchaseType.OneTime)
        {
            RemovePageOf(card);
        }
    }

    protected override Node Layout()
    {
        m_Cards.AddRange(ChooseKinds().Select(BundleObject.For));
        return new Column
        {
            (m_Strip = new PagedView(m_Cards).Sized(Screen.Width, BundleObject.Height + 40)),
            new Row(padding: new Insets(20, 12)) { Surfaces.Pill(), (m_PageIndex = new PageIndex(m_Cards.Count)) },
        };
    }

    protected override void OnCreate()
    {
        foreach (var card in m_Cards)
        {
            card.SetDelegate(this);
            card.TimedOut += () => RemovePageOf(card);
        }

        m_Strip.PageChanged += () => m_PageIndex.SetIndex(m_Strip.Page);
        m_Strip.JumpTo(MainPage);
    }

    private static BundleType[] ChooseKinds()
    {
        var offers = OfferMgr.Instance;
        var top = offers.GetBiggestPurchasedBundleWithMin(BigBundle);
        var main = offers.GetAvailableOffer([.. ShopCatalogue.SalePacks, top]);
        var price = ShopCatalogue.Instance.Of(main).cost;
        var lower = main == top ? offers.GetBiggestBundleUnder(price) : offers.GetBiggestBundleEqual(price);
        var bigger = main switch
        {
            TrainingDealPack => offers.GetAvailableOffer(StarterPack, LimitedPack, BasicBundle),
            StarterPack => offers.GetAvailableOffer(LimitedPack, SurprisePack, BigBundle),
            LimitedPack => offers.GetAvailableOffer(SurprisePack, MysteryPack, BigBundle),
            SurprisePack => offers.GetAvailableOffer(MysteryPack, BigBundle),
            MysteryPack => GreateBundle,
            _ => offers.GetSmallestBundleGreater(price),
        };
        return [offers.GetAvailableOffer(NoAds, lower), main, bigger];
    }

    private void RemovePageOf(BundleObject card)
    {
        if (m_Cards.IndexOf(card) is var page and >= 0)
        {
            m_Cards.RemoveAt(page);
            m_PageIndex.OnRemovePage(page);
            m_Strip.RemovePage(page);
            m_PageIndex.SetIndex(m_Strip.Page);
        }
    }
}
