/*
 * Layout assembles the shelf's picture and whatever its kind calls for: a lock, a gauge or an
 * arrow. Those read the draft once, so a new lock count, stock or direction shows only when the
 * view is built again. Position and selection are copied from the draft and the board on each late
 * update instead, so dragging needs no rebuild.
 */
using Tidymart.Game.Board;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Tools.Editor.Drafts;

namespace Tidymart.Game.Tools.Editor;

/// <summary>A shelf of the draft on the editor's board, with its lock, its stock or its heading.</summary>
internal sealed class ShelfView(DraftShelf shelf, EditorBoard board) : Node
{
    private readonly Image m_Outline = BoardUnits.Art("editor/selection").OnLayer(Layers.BoardEffects);

    protected override Node Layout()
    {
        var kind = shelf.Kind;
        var view = new Node
        {
            kind.IsInCabinet ? ShelfArt.InCabinet(kind.Picture) : ShelfArt.Standalone(kind.Picture),
            m_Outline.Sized(kind.Size.X + 0.3f, kind.Size.Y + 0.3f),
        };
        if (shelf.LockTurn > 0 && kind.Slots > 1)
        {
            view.Add(new ShelfLock(shelf.LockTurn, isWide: kind == ShelfKind.Four));
        }

        if (kind == ShelfKind.One)
        {
            view.Add(new DispenserGauge()).SetUp(shelf.ItemAmount);
        }

        return kind.Travels ? view.With(Arrow(shelf.Direction)) : view;
    }

    /// <summary>
    /// Places the shelf and sets its outline at once, without waiting for the first late update.
    /// </summary>
    protected override void OnCreate() => OnLateUpdate();

    protected override void OnLateUpdate() => (Offset, m_Outline.Active) = (shelf.Position, board.Selected == shelf);

    /// <summary>
    /// The picture points right, so the angles count anticlockwise from there, and Right falls to
    /// the default of 0.
    /// </summary>
    private static Image Arrow(Direction direction) => new Image("icons/arrow-right").Sized(1.1f).OnLayer(Layers.Item)
        .Rotated(direction switch { Direction.Up => 90, Direction.Left => 180, Direction.Down => 270, _ => 0 });
}
