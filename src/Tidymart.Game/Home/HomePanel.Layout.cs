/*
 * Builds the home screen's node tree and slides it into view. Layout creates the pages, bars and
 * effects layer and assigns the fields that the rest of the class relies on, so nothing may touch
 * those fields earlier. Entering wraps each moving group in a hidden node and records it in
 * m_Entrances; PlayOpening later shows and slides all of them together, then hands over to
 * OnOpenDone. The canvas starts without input and stays so until EndArrival.
 */
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Events.Leaderboards;
using Tidymart.Game.Events.Profile;
using Tidymart.Game.Events.StarRush;
using Tidymart.Game.Events.ToyRace;
using Tidymart.Game.Features.GoldenCollection;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Game.Home.FeatureButtons;
using Tidymart.Game.Home.Shop;
using Tidymart.Game.Home.Specials;
using Tidymart.Game.Home.Tabs;
using Tidymart.Game.SecondMode;

namespace Tidymart.Game.Home;

public sealed partial class HomePanel
{
    /// <summary>The band at the top of every page that the counters stand in.</summary>
    public const float TopBarHeight = 160;

    /// <summary>The band at the bottom of every page that the tabs cover.</summary>
    public const float TabBarHeight = 180;

    private const float Margin = 14;
    private const float ColumnsTop = 356;
    /// <summary>
    /// The chest's centre, placed so that its outer edge stands one Margin from the side; the
    /// right-hand chest uses the negated value.
    /// </summary>
    private const float ChestX = Margin + (ChestGauge.Width / 2);
    private const float PlayRowHeight = 240;
    /// <summary>
    /// Height of the row's centre above the bottom edge. At 240 high the row spans 238 to 478,
    /// which clears the 180 of the tab bar.
    /// </summary>
    private const float PlayRowY = 358;
    private const float OpeningSeconds = 0.35f;

    /// <summary>
    /// Its Interactable is the gate for taps: false from Layout, true from EndArrival, and read by
    /// IsReady.
    /// </summary>
    private Node m_PanelGroup = null!;
    private PagedView m_Scroll = null!;
    private Node m_Shop = null!;
    private Node m_Home = null!;
    private LBController m_LeaderBoard = null!;
    private BottomHomeButton m_ShopButton = null!;
    private BottomHomeButton m_HomeButton = null!;
    private BottomHomeButton m_LeaderBoardButton = null!;
    private PlayButton m_PlayButton = null!;
    private StarChestButton m_StarChestButton = null!;
    private GoldenCollectionBar m_GoldenCollectionBar = null!;
    private HeartBar m_HeartBar = null!;
    private CoinBar m_CoinBar = null!;

    /// <summary>What stays hidden until an arrival, each with the offset from which it then slides in.</summary>
    private readonly List<(Node Group, Vector2 From)> m_Entrances = [];

    /// <summary>The layer over everything, popups included, in which rewards fly.</summary>
    public Node m_FxAreaTrans { get; } = new Canvas(Layers.Flight) { Name = "Flights", IgnoresTouches = true };

    public Node m_CoinBarTrans => m_CoinBar.Icon;

    public Node m_HeartBarTrans => m_HeartBar.Icon;

    public Node m_PlayButtonTrans => m_PlayButton;

    /// <summary>Puts a counter where home has its own, so that a popup's lies exactly over that one.</summary>
    public static T AtTop<T>(T bar)
        where T : CounterBar => bar.At(Anchors.Top, bar is HeartBar ? -175 : 185, -TopBarHeight / 2);

    /// <summary>
    /// Order matters: arguments are evaluated from first to last, so m_Scroll exists by the time
    /// TabBar passes it to BottomScrollBar.
    /// </summary>
    protected override Node Layout() => m_PanelGroup = new Canvas(Layers.Hud) { Interactable = false }.With(
        m_Scroll = new PagedView(m_Shop = new ShopPanel(), m_Home = HomePage(), m_LeaderBoard = new LBController().Fill()).Fill(),
        Entering(0, 220, TopBar()),
        Entering(0, -260, TabBar()),
        m_FxAreaTrans);

    /// <summary>
    /// The margin changes sign with the corner so that either column stands inward from its own
    /// edge. The vertical offset is negative because y grows upward.
    /// </summary>
    private static Column SideColumn(Vector2 corner, params IEnumerable<Node> buttons) =>
        new Column(gap: 6) { buttons }.Docked(corner, corner == Anchors.TopLeft ? Margin : -Margin, -ColumnsTop);

    /// <summary>
    /// Each offset points to the nearest edge: activities come from the left, offers from the
    /// right, progress from above and the play row from below.
    /// </summary>
    private Node HomePage() => new Node
    {
        new Image("home/backdrop").Fill(),
        new LobbyMascot().Scaled(0.8f).At(0, -240),
        Entering(-280, 0, ActivityColumn()),
        Entering(280, 0, OfferColumn()),
        Entering(0, 400, ProgressRow()),
        Entering(0, -520, PlayRow()),
    }.Fill().Named("HomePage");

    private Node TopBar() => new Node
    {
        new ProfileButton(OnOpenProfile).At(Anchors.Left, 84),
        (m_HeartBar = AtTop(new HeartBar())),
        (m_CoinBar = AtTop(new CoinBar())),
        Buttons.Icon("Settings", "icons/settings", OnOpenSetting).At(Anchors.Right, -84),
    }.FillWidth(TopBarHeight).At(Anchors.Top, 0, -TopBarHeight / 2);

    /// <summary>
    /// The centre lies half a gauge below the top bar, so the row's upper edge meets the bar's
    /// lower edge and follows if either height changes.
    /// </summary>
    private Node ProgressRow() => new Node
    {
        (m_StarChestButton = new StarChestButton(OnOpenStarChest).At(Anchors.Left, ChestX)),
        (m_GoldenCollectionBar = new GoldenCollectionBar()),
        new LevelChestFeatureButton().At(Anchors.Right, -ChestX),
    }.FillWidth(ChestGauge.Height).At(Anchors.Top, 0, -TopBarHeight - (ChestGauge.Height / 2));

    /// <summary>The things to take part in. There is room for six.</summary>
    private Column ActivityColumn() => SideColumn(
        Anchors.TopLeft,
        [
            new EventTimeFeatureButton(HomeFeatureType.Spin, "icons/wheel", Theme.Purple, OnOpenSpin),
            new DailyQuestButton(),
            new EventButton(),
            new ToyRaceChecker(),
            new StarRushChecker(),
        ]);

    /// <summary>The things to buy. There is room for six.</summary>
    private Column OfferColumn() => SideColumn(
        Anchors.TopRight,
        [
            new EventTimeFeatureButton(HomeFeatureType.PiggyBank, "icons/piggy-bank", Theme.Green, OnOpenPiggyBank),
            new EventFeatureButton(HomeFeatureType.NoAdsPack, "icons/no-ads", Theme.Yellow, OnOpenNoAdsPanel, "No Ads button"),
            new EventTimeFeatureButton(
                HomeFeatureType.StarterPack, "home/starter-pack", Theme.Blue, OnOpenStarterPack, "Starter"),
            new OfferButton(HomeFeatureType.TrainingDeal, "home/training-deal", ShowTrainingDeal),
            new OfferButton(HomeFeatureType.SurprisePack, "home/surprise-pack", ShowSurprisePack),
            new OfferButton(HomeFeatureType.MysteryPack, "home/mystery-pack", ShowMysteryPack),
        ]);

    private Node PlayRow() => new Node
    {
        new SpecialFrame().At(Anchors.Left, 130),
        (m_PlayButton = new PlayButton(OnPlay)),
        new PlumstallButton().At(Anchors.Right, -130),
    }.FillWidth(PlayRowHeight).At(Anchors.Bottom, 0, PlayRowY);

    private Node TabBar() => new Image("home/tab-bar")
    {
        new BottomScrollBar(m_Scroll),
        (m_ShopButton = Tab(HomeButton.Shop, "icons/shop", "Shop").Docked(Anchors.Left)),
        (m_HomeButton = Tab(HomeButton.Home, "icons/home", "Home")),
        (m_LeaderBoardButton = Tab(HomeButton.LeaderBoard, "icons/trophy", "Leaderboard").Docked(Anchors.Right)),
    }.FillWidth(TabBarHeight).At(Anchors.Bottom, 0, TabBarHeight / 2).Blocking();

    private BottomHomeButton Tab(HomeButton page, Picture icon, Phrase title) => new(page, icon, title, OnChangeButton);

    /// <summary>
    /// The slide moves the wrapper and not the content, so the content keeps the position its
    /// builder gave it. The wrapper fills its parent, which lets the content's anchors work as if
    /// it were placed there directly. A group added without this method is neither hidden nor
    /// animated.
    /// </summary>
    private Node Entering(float fromX, float fromY, Node content)
    {
        var group = new Node { content }.Fill().Hidden();
        m_Entrances.Add((group, new Vector2(fromX, fromY)));
        return group;
    }

    private void PlayOpening()
    {
        var opening = new Sequence(this);
        // Each group is moved to its starting offset as it is switched on, so it does not show at
        // its resting place first.
        foreach (var (group, from) in m_Entrances)
        {
            (group.Offset, group.Active) = (from, true);
            // Inserting at 0 starts all six slides together, so the opening lasts 0.35 seconds;
            // appended one after another they would take 2.1.
            opening.Insert(0, group.SlideTo(Vector2.Zero, OpeningSeconds).Eased(Ease.OutCubic));
        }

        // Starts the rest of the arrival without waiting for it. Taps are still off here and come
        // on only when that task reaches EndArrival.
        opening.RealTime().Then(() => OnOpenDone().Forget());
    }
}
