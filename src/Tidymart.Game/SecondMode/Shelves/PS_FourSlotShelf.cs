using Tidymart.Game.Board.Shelves;

namespace Tidymart.Game.SecondMode.Shelves;

/// <summary>A shelf of the stall with four slots.</summary>
public sealed class PS_FourSlotShelf() : PS_NormalShelf(slotCount: 4)
{
    protected override Node Layout() => ShelfArt.InCabinet("board/shelf-four-slot");
}
