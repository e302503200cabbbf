/*
 * Builds the drawer's nodes and the tween that moves it, while the other half of the class holds
 * the state and the button handlers. Layout fills the node fields, which those handlers then use.
 * The sheet has two pages, one with cheats and one with test commands, chosen by tabs. Slide only
 * returns the movement; SlideAsync awaits it and switches the nodes on and off around it.
 */
using static Tidymart.Game.Tools.Cheats.CheatControls;

namespace Tidymart.Game.Tools.Cheats;

public sealed partial class CheatPanel
{
    private const float SheetWidth = 940;
    private const float SheetHeight = 1150;
    private const float PageHeight = 780;
    /// <summary>
    /// Half of 940 plus 16 is 486, and the closed position is -470, so the drawer travels 956: its
    /// full width and a margin of 16.
    /// </summary>
    private const float OpenX = (SheetWidth / 2) + 16;
    private const float ClosedX = -SheetWidth / 2;

    /// <summary>Low on the drawer's edge, where the home screen's counters and feature buttons end.</summary>
    private const float HandleY = -220;

    /// <summary>
    /// Created with the panel, unlike the nodes below, because it needs nothing from the layout.
    /// </summary>
    private readonly TextField m_LevelToLoad = NumberField("LevelInput", "Level number", Width);

    /// <summary>
    /// These stay null until Layout has run, so nothing may touch them earlier.
    /// </summary>
    private TapGesture m_Gesture = null!;
    private Node m_Drawer = null!;
    private Node m_Sheet = null!;
    private Button m_Handle = null!;
    private Button m_OnOffUi = null!;
    private Tab m_CheatsTab = null!;
    private Tab m_TestsTab = null!;
    private PagedView m_Pages = null!;

    /// <summary>
    /// The nesting lets parts be switched separately. The gesture stands beside the drawer, so it
    /// can listen while the drawer is inactive, and the handle stands beside the sheet, so it can
    /// stay when the sheet is switched off. The drawer starts hidden, which keeps the handle away
    /// until the first opening.
    /// </summary>
    protected override Node Layout() => new Canvas(Layers.Notice)
    {
        (m_Gesture = new TapGesture(OnOpen)),
        (m_Drawer = new Node
        {
            (m_Sheet = Sheet()),
            (m_Handle = Buttons.Round("Handle", "icons/arrow-right", OnChangeStatus, Theme.Purple)
                .At(Anchors.Right, 50, HandleY)),
        }.Sized(SheetWidth, SheetHeight).At(Anchors.Left, ClosedX).Hidden()),
    };

    private static Node Page(params IEnumerable<Node> controls) =>
        new Node { new Grid(columns: 2, Theme.SmallGap) { controls }.Docked(Anchors.Top) }.Fill();

    /// <summary>
    /// The tabs' actions read m_Pages when tapped, not when built, so the field may be filled
    /// further down. Pages 0 and 1 follow the order of PagedView's arguments, and OnPageChange
    /// relies on the same numbers to mark the selected tab.
    /// </summary>
    private Node Sheet() => new Node
    {
        Surfaces.Frame(Theme.Purple),
        new Ribbon(Phrase.Raw("Back Office"), Theme.Orange, 700).At(Anchors.Top, 0, -6),
        new Column(Theme.WideGap)
        {
            new Row(Theme.SmallGap)
            {
                (m_CheatsTab = new Tab(Phrase.Raw("Cheats"), "icons/key", Width, () => m_Pages.Page = 0).Named("Cheats")),
                (m_TestsTab = new Tab(Phrase.Raw("Tests"), "icons/settings", Width, () => m_Pages.Page = 1).Named("Tests")),
            },
            (m_Pages = new PagedView(CheatPage(), HarnessPage()).Sized(SheetWidth - 100, PageHeight)),
        }.Docked(Anchors.Top, 0, -130),
    }.Fill().Blocking();

    /// <summary>
    /// The last button is kept in a field because OnChangeUIStatus swaps its text; "Off UI" fits
    /// m_UiIsOn, which starts as true.
    /// </summary>
    private Node CheatPage() => Page(
        m_LevelToLoad,
        Command("Load level", OnLoadLevel, "icons/play", Theme.Green),
        Command("+1000 coins", OnAddCoin, "icons/coin"),
        Command("+1 heart", OnAddHeart, "icons/heart"),
        Command("+10 boosters", OnAddBooster, "icons/booster-hammer"),
        Command("+10 skills", OnAddSkill, "icons/skill-hint"),
        Command("Piggy bank", ShowCheatPiggyBank, "icons/piggy-bank", Theme.Teal),
        Command("Treasure hunt", ShowCheatTreasureHunt, "icons/key", Theme.Teal),
        m_OnOffUi = Command("Off UI", OnChangeUIStatus, hue: Theme.Red));

    /// <summary>
    /// A button takes a plain Action and cannot await, so the tests that return a task end in
    /// Forget.
    /// </summary>
    private Node HarnessPage() => Page(
        Watched("Short of chest", () => StarChestTest.TestOnEndGameNoFull().Forget(), "icons/star-empty"),
        Watched("Full chest", () => StarChestTest.TestOnEndGame().Forget(), "icons/star"),
        Watched("Both arrivals", () => StarChestTest.Test().Forget(), "icons/home"),
        Watched("Win screen bar", StarChestTest.TestWinPanel, "icons/trophy"),
        Watched("Star chest", StarChestTest.ShowStarChestRewardPopup, "icons/gift"),
        Watched("Level chest", StarChestTest.ShowLevelChestRewardPopup, "icons/gift"),
        Watched("Season pass", SolvinTest.OpenBattlePass, "icons/crown-gold"),
        Command("Pass keys", SolvinTest.TestBattlePass, "icons/key"),
        Command("Toy race win", SolvinTest.TestSkyRace, "icons/ticket-race"),
        Command("Specials", SolvinTest.TestGoldenCollection, "icons/special-good"),
        Command("Sound", SolvinTest.TestAudio, "icons/sound"),
        Command("Reset pass", SolvinTest.ResetBattlePass, "icons/retry", Theme.Red));

    /// <summary>A command with something to see, for which the drawer and the settings get out of the way.</summary>
    private Button Watched(string text, Action onClick, Picture icon) =>
        Command(text, OnClose + (CloseSettings + onClick), icon, Theme.Teal);

    /// <summary>
    /// The arrow turns at once, before the drawer moves. The tween runs on real time because the
    /// settings, which may be open, stop game time.
    /// </summary>
    private Tween Slide(bool isOn)
    {
        m_Handle.Icon = isOn ? "icons/arrow-left" : "icons/arrow-right";
        return m_Drawer.SlideXTo(isOn ? OpenX : ClosedX, Transitions.OpenSeconds).Eased(Ease.OutCubic).RealTime();
    }
}
