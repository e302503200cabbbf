using Tidymart.Game.Core.Displays;
using Tidymart.Game.Home.Offers;

namespace Tidymart.Game.Home.Shop;

/// <summary>What every shop surface looks like: an awning over a wall of cards that scrolls.</summary>
public sealed class ShopFront : Node, IShopUI
{
    private const float HeaderHeight = 170;

    private readonly Node m_FxArea = new Node().OnLayer(Layers.Flight);
    private readonly Func<Node> m_CoinTarget;
    private readonly Column m_Wall;

    /// <param name="footHeight">The strip along the bottom that tabs cover.</param>
    /// <param name="coinTarget">Finds the coin bar that stands on the awning.</param>
    public ShopFront(float footHeight, Func<Node> coinTarget)
    {
        (m_Wall, m_CoinTarget) = (new Column(Theme.Gap, new Insets(0, 110, 0, Theme.BannerHeight + Theme.Gap)), coinTarget);
        this.Fill().Blocking();
        Add(new Image("shop/wall").Fill());
        Add(new ScrollView(m_Wall).Fill(new Insets(0, HeaderHeight, 0, footHeight)));
        Add(new Image("shop/awning").Docked(Anchors.Top));
        Add(m_FxArea);
    }

    /// <summary>A front that covers the screen, and so brings its own coin bar, a sign and a way out.</summary>
    public static ShopFront ForPopup(Action onClose)
    {
        var coinBar = new CoinBar(leadsToShop: false).At(Anchors.TopLeft, 200, -100);
        return new ShopFront(footHeight: 0, () => coinBar.Icon).With(
            new Image("shop/sign") { Texts.Box("Shop", Fonts.Large, 270, 90).At(0, -12) }.At(Anchors.Top, 20, -90),
            coinBar,
            Buttons.Close(onClose).At(Anchors.TopRight, -90, -100));
    }

    /// <summary>A plank with the name of the cards below it.</summary>
    public static Node Heading(Phrase text) => new Image("shop/plank") { Texts.Box(text, Fonts.Large, 640, 80).At(0, 6) };

    public static Column BundleCards(params IEnumerable<BundleType> kinds) =>
        new(Theme.Gap + 8) { kinds.Select(BundleObject.For) };

    public Node GetFxArea() => m_FxArea;

    public Node GetCoinBar() => m_CoinTarget();

    public Grid CoinCards() => new(columns: 3, Theme.Gap)
    {
        ShopCatalogue.Instance.CoinPacks.Select(pack => new CoinPackObject(pack, this).Named(pack.Kind.ToString())),
    };

    /// <summary>Hangs things on the wall, from the top down.</summary>
    public ShopFront Showing(params ReadOnlySpan<Node> wares)
    {
        m_Wall.With(wares);
        return this;
    }

    public ShopFront ShowingEverything() => Showing(
        BundleCards([BundleType.NoAds, .. ShopCatalogue.SalePacks]),
        Heading("Bundles"),
        BundleCards(ShopCatalogue.Ladder),
        Heading("Coins"),
        CoinCards(),
        new CoinAdObject(this));
}
