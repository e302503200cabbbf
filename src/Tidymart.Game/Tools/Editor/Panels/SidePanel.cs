/*
 * The panel shows one page at a time over a shared draft and board. A click on a tab or a change
 * of selection calls Open, which stores the page, has Refresh replace the fields and scrolls to
 * the top. Layout creates the tabs and the scroll view that these calls use, but leaves the column
 * of fields empty until Refresh or Open runs.
 */
using Tidymart.Game.Tools.Editor.Drafts;

namespace Tidymart.Game.Tools.Editor.Panels;

/// <summary>The editor's inspector: a page each for the level, its goods or orders, the shelf and the tools.</summary>
internal sealed partial class SidePanel(BaseLevelBuilder builder, EditorBoard board, Action onCleanUp, Action onResaveAll) : Node
{
    public const float Width = 420;

    private const float TabsHeight = 206;

    /// <summary>Two tabs and their gap fill the panel inside its edges.</summary>
    private const float TabWidth = 194;

    /// <summary>
    /// Filled by Tab while Layout runs, and read by Refresh to colour the open page's tab.
    /// </summary>
    private readonly Dictionary<Page, Button> m_Tabs = [];
    private readonly Column m_Fields = new(gap: 4, new Insets(0, 4));
    private ScrollView m_Scroll = null!;
    private Page m_Page;

    private enum Page
    {
        Level,
        Stock,
        Shelf,
        Tools,
    }

    /// <summary>Builds the open page again from the draft.</summary>
    public void Refresh()
    {
        foreach (var (page, tab) in m_Tabs)
        {
            tab.Hue = page == m_Page ? Theme.Orange : Theme.Teal;
        }

        m_Fields.DestroyChildren();
        // The stock page depends on the kind of draft as well as on the page. The level's fields
        // are also the fallback for a pair that no other arm matches.
        m_Fields.Add((m_Page, builder) switch
        {
            (Page.Stock, LevelBuilder level) => [new GoodsPicker(level)],
            (Page.Stock, PS_LevelBuilder stall) => OrderFields(stall),
            (Page.Shelf, _) => ShelfFields(),
            (Page.Tools, _) => ToolFields(),
            _ => LevelFields(),
        });
    }

    protected override Node Layout() => new Node
    {
        Surfaces.Card(),
        new Grid(columns: 2, gap: 8)
        {
            Tab(Page.Level, "Level"),
            Tab(Page.Stock, builder is LevelBuilder ? "Goods" : "Orders"),
            Tab(Page.Shelf, "Shelf"),
            Tab(Page.Tools, "Tools"),
        }.Docked(Anchors.Top, 0, -22),
        (m_Scroll = new ScrollView(m_Fields)).Fill(new Insets(12, TabsHeight, 12, 30)),
    }.Fill();

    /// <summary>
    /// Selecting a shelf jumps to its page. Losing the selection keeps the open page but rebuilds
    /// it, so that the shelf page changes to its hint.
    /// </summary>
    protected override void OnCreate() => board.SelectionChanged += () => Open(board.Selected is null ? m_Page : Page.Shelf);

    private Button Tab(Page page, Phrase text) =>
        m_Tabs[page] = Controls.Small(text, () => Open(page)).Sized(TabWidth, 84).Named($"{page}Tab");

    private void Open(Page page)
    {
        m_Page = page;
        Refresh();
        // Only Open resets the scrolling. Refresh alone does not, so removing an order does not
        // send the designer back to the top.
        m_Scroll.Progress = 0;
    }
}
