using Tidymart.Game.Board.Shelves;

namespace Tidymart.Game.SecondMode.Shelves;

/// <summary>A shelf of the stall with five slots.</summary>
public sealed class PS_FiveSlotShelf() : PS_NormalShelf(slotCount: 5)
{
    protected override Node Layout() => ShelfArt.InCabinet("board/shelf-five-slot");
}
