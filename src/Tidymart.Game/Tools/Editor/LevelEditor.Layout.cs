/*
 * Builds the editor's screen from the top down: the toolbar, the board beside the side panel, the
 * row of shelf tiles and the status line. The buttons call the handlers in the other half of the
 * class, and Ask puts a question in front of those that could lose work. Heights are stacked by
 * hand from the constants, so changing one shifts whatever hangs below it.
 */
using Tidymart.Game.Tools.Editor.Drafts;
using Tidymart.Game.Tools.Editor.Panels;

namespace Tidymart.Game.Tools.Editor;

public sealed partial class LevelEditor
{
    private const float Margin = 16;
    private const float ToolbarHeight = 150;
    private const float ToolGap = 8;
    /// <summary>
    /// The tools stand in two rows of two, so that each is wide enough for its whole verb in every language ("Сохранить").
    /// </summary>
    private const float ToolWidth = 370;
    /// <summary>
    /// Two rows and the gap between them fill the toolbar: (150 - 8) / 2 gives 71 for each.
    /// </summary>
    private const float ToolHeight = (ToolbarHeight - ToolGap) / 2;
    private const float WorkHeight = 1410;
    /// <summary>Narrow, so that the names of the shelves keep their size.</summary>
    private const float TileGap = 8;
    /// <summary>Wide enough for the word that means "show the whole board" in every language, in units.</summary>
    private const float FitWidth = 250;
    /// <summary>
    /// The three margins are the one left of the board, the one between board and panel, and the
    /// one right of the panel.
    /// </summary>
    private const float BoardWidth = Screen.Width - SidePanel.Width - (3 * Margin);

    private readonly EditorBoard m_Board = new(builder);
    private readonly Label m_Status = new(Phrase.Empty, Fonts.Small);
    private readonly Image m_StatusPlate = Surfaces.Pill();
    /// <summary>
    /// Set while Layout runs, because it needs the board and the handlers; it must not be used
    /// before then.
    /// </summary>
    private SidePanel m_SidePanel = null!;

    protected override Node Layout() => new Node
    {
        new Solid(Theme.Wood.Base).Fill(),
        new Node
        {
            Surfaces.Well(Theme.Cocoa),
            m_Board.Fill(8),
            Controls.Small("Fit", m_Board.Fit).Sized(FitWidth, 80).Docked(Anchors.BottomRight, -20, 20).OnLayer(Layers.Hud),
        }.Sized(BoardWidth, WorkHeight).Docked(Anchors.TopLeft, Margin, -ToolbarHeight),
        Toolbar().At(Anchors.Top, 0, -ToolbarHeight / 2),
        (m_SidePanel = new SidePanel(builder, m_Board, OnCleanUp, OnResaveAll))
            .Sized(SidePanel.Width, WorkHeight).Docked(Anchors.TopRight, -Margin, -ToolbarHeight),
        new Row(TileGap) { builder.Kinds.Select(Tile) }.Docked(Anchors.Top, 0, -ToolbarHeight - WorkHeight - Margin),
        new Node { m_StatusPlate, m_Status.Fill(new Insets(36, 0)) }
            .Named("Status").Sized(Screen.Width - (2 * Margin), 96).Docked(Anchors.Bottom, 0, Margin),
    }.Fill();

    private Row Toolbar() => new(ToolGap)
    {
        new NumberField("Number", () => builder.LevelIndex, number => builder.LevelIndex = (int)number)
        {
            // The lowest number depends on the mode, as main levels count from 1 and Plumstall's
            // from 0.
            Min = builder.FirstLevel,
            Max = BaseLevelBuilder.LastLevel,
        }.Sized(290, NumberField.Height),
        new Grid(columns: 2, ToolGap)
        {
            Tool("Load", OnLoad, Theme.Blue),
            Tool("New", OnNew, Theme.Blue),
            Tool("Save", OnSave, Theme.Orange),
            Tool("Play", OnPlay, Theme.Green),
        },
    };

    private static Button Tool(Phrase text, Action onClick, Palette hue) =>
        Controls.Small(text, onClick, hue).Sized(ToolWidth, ToolHeight);

    private ShelfTile Tile(ShelfKind kind)
    {
        // A row of n tiles has n - 1 gaps, so one gap is added to make n equal steps. With 1048
        // units and 6 kinds, a step is 1056 / 6 = 176 and a tile 168; six tiles and five gaps fill
        // 1048 again.
        var pitch = (Screen.Width - (2 * Margin) + TileGap) / builder.Kinds.Count;
        return new ShelfTile(kind, m_Board).Sized(pitch - TileGap, 216);
    }

    /// <summary>
    /// Returns as soon as the question is shown, so whatever depends on the answer belongs in the
    /// action. Cancelling only closes the popup.
    /// </summary>
    private void Ask(Phrase question, Phrase answer, Action onAgreed)
    {
        var popup = Add(new Node().Named("Question").OnLayer(Layers.Popup));
        popup.Add(new Dialog("Are you sure?", popup.Destroy)
        {
            new Image("icons/alert").Sized(180),
            Texts.Paragraph(question),
            new Row(Theme.Gap)
            {
                Buttons.Neutral("Cancel", popup.Destroy).Sized(Buttons.HalfWidth, Buttons.Height),
                Buttons.Warning(answer, Agree).Sized(Buttons.HalfWidth, Buttons.Height),
            },
        });
        Transitions.Open(popup).Play();

        void Agree()
        {
            // Closed before the action runs, so that the question is out of the way of anything
            // the action shows.
            popup.Destroy();
            onAgreed();
        }
    }
}
