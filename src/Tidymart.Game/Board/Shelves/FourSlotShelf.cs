namespace Tidymart.Game.Board.Shelves;

/// <summary>A shelf of four slots. Any three equal items clear; the fourth stays, and keeps the queued row waiting.</summary>
public sealed class FourSlotShelf() : NormalShelf(slotCount: 4)
{
    protected override Node Layout() => ShelfArt.InCabinet("board/shelf-four-slot");
}
