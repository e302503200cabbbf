using Tidymart.Game.Home.Offers;
using static Tidymart.Game.Data.Catalogues.BundleType;

namespace Tidymart.Game.Home.Shop;

/// <summary>A strip of three bundles for a player who has lost: a cheaper one, the main offer and a bigger one.</summary>
public sealed class LoseOfferUI : Node, IShopUI
{
    private const int MainPage = 1;

    /// <summary>The room round the cards, half of it above them, into which a card's countdown rises.</summary>
    private const float StripMargin = 40;

    /// <summary>
    /// The height of the centre of the dots above the top of the strip's cards. The dots stand on the cards' top edge, where
    /// nothing else is, rather than below them, where the dimmed skills of the level lie under the panel.
    /// </summary>
    private const float DotsRise = 6;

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
        return new Node
        {
            (m_Strip = new PagedView(m_Cards).Fill()),
            new Row(padding: new Insets(20, 6)) { Surfaces.Pill(), (m_PageIndex = new PageIndex(m_Cards.Count)) }
                .At(Anchors.Top, 0, DotsRise - (StripMargin / 2)),
        }.Sized(Screen.Width, BundleObject.Height + StripMargin);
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
