using Tidymart.Game.Core.Displays;
using Tidymart.Game.Home.Offers;

namespace Tidymart.Game.Home.Shop;

/// <summary>What every shop surface looks like: an awning with the coin bar, over a wall of cards that scrolls.</summary>
public sealed class ShopFront : Node, IShopUI
{
    private const float HeaderHeight = 190;

    private readonly Node m_FxArea = new Node().OnLayer(Layers.Flight);
    private readonly CoinBar m_CoinBar = new(leadsToShop: false);
    private readonly Column m_Wall;

    /// <param name="footroom">The space under the last card, for whatever covers the bottom of the screen.</param>
    /// <param name="onClose">What the close button does; without it there is none.</param>
    public ShopFront(float footroom, Action? onClose = null)
    {
        m_Wall = new Column(Theme.Gap, new Insets(0, 110, 0, footroom));
        this.Fill().Blocking();
        Add(new Image("shop/wall") { Distorts = true }.Fill());
        Add(Scroll = new ScrollView(m_Wall).Fill(new Insets(0, HeaderHeight, 0, 0)));
        Add(new Image("shop/awning").Docked(Anchors.Top));
        Add(new Image("shop/sign") { Texts.Box("Shop", Fonts.Title, 260, 100).At(0, -22) }.Docked(Anchors.Top, 20));
        Add(m_CoinBar.At(Anchors.TopLeft, 200, -100));
        Add(m_FxArea);
        if (onClose is not null)
        {
            Add(Buttons.Close(onClose).At(Anchors.TopRight, -90, -100));
        }
    }

    public ScrollView Scroll { get; }

    /// <summary>A plank with the name of the cards below it.</summary>
    public static Node Heading(Phrase text) => new Image("shop/plank") { Texts.Box(text, Fonts.Large, 640, 80).At(0, 6) };

    public static Column BundleCards(params IEnumerable<BundleType> kinds) => new(Theme.Gap + 8) { kinds.Select(BundleObject.For) };

    public Node GetFxArea() => m_FxArea;

    public CoinBar GetCoinBar() => m_CoinBar;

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
