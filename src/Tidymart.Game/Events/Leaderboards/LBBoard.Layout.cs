/*
 * Builds a board as a framed area with the player's own bar below it. At first just the loading
 * view shows inside the frame; OnLoadDone swaps it for the list, OnShowBoard adds the
 * encouragement when the list is short, and OnShowPlayer reveals the bar, which may come at
 * another moment than the list.
 */
namespace Tidymart.Game.Events.Leaderboards;

public sealed partial class LBBoard
{
    /// <summary>
    /// 144 for the row and 8 for the gap make a step of 152 from one row to the next.
    /// </summary>
    private const float RowPitch = LBBar.Height + 8;

    /// <summary>The most rows that leave room for a picture below them.</summary>
    private const int ShortListRows = 3;

    private const string Waiting = "Waiting for the latest scores...";
    private const string CouldNotLoad = "The scores could not be loaded.";

    private readonly RecyclingList<LBBar> m_Scroll = new(RowPitch, () => new LBBar(Theme.Paper)) { Name = "Rows" };
    private readonly LBBar m_PlayerBar = new(Theme.Yellow) { Name = "PlayerBar" };
    private readonly Showcase m_Trophy = new("icons/trophy", 240);

    /// <summary>
    /// Assigned while Layout builds the tree, so the loading code can use it only after that.
    /// </summary>
    private Node m_LoadingView = null!;
    private Label m_Status = null!;
    private Node m_Encouragement = null!;

    /// <summary>
    /// The frame's bottom inset is 154, which is 10 more than the height of the player's bar that
    /// stands there.
    /// </summary>
    protected override Node Layout() => new Node
    {
        new Node
        {
            Surfaces.Frame(Theme.Wood),
            (m_Encouragement = Encouragement().Docked(Anchors.Bottom, 0, 70).Hidden()),
            m_Scroll.Fill(new Insets(30, 40, 30, 50)).Hidden(),
            (m_LoadingView = LoadingView()),
        }.Fill(new Insets(20, 0, 20, LBBar.Height + 10)),
        m_PlayerBar.At(Anchors.Bottom, 0, LBBar.Height / 2).Hidden(),
    }.Fill();

    private static Column Encouragement() => new(Theme.SmallGap)
    {
        new Image("events/podium") { new Image("icons/trophy").Sized(170).Docked(Anchors.Top, 0, 160) },
        Texts.Paragraph("Win levels to earn stars and climb the board!", Fonts.Caption),
    };

    private Column LoadingView() => new Column(Theme.WideGap)
    {
        m_Trophy,
        (m_Status = Texts.Paragraph(Waiting)),
        Buttons.Neutral("Reload", OnReload, "icons/retry"),
    }.Named("LoadingView");

    /// <summary>
    /// Runs on each press, even when OnLoad then declines to ask again because the time limit has
    /// not passed, so the press still gets an answer.
    /// </summary>
    private void PlayReload() => m_Trophy.Bump();
}
