using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.SecondMode.Shelves;

/// <summary>The stall's plain shelf. It never matches: goods leave it only in the player's hand.</summary>
public class PS_NormalShelf : LayeredShelf
{
    public PS_NormalShelf()
        : base(slotCount: 3)
    {
    }

    protected PS_NormalShelf(int slotCount)
        : base(slotCount)
    {
    }

    public int SlotCount => SlotList.Count;

    /// <summary>The shelf's record; reading it takes a fresh snapshot.</summary>
    public PS_NormalShelfData Data
    {
        get => new() { pos = LocalPosition };
        set => LocalPosition = value.pos;
    }

    protected override Entity ItemTemplate => Entity.PS_Item;

    protected override Node Layout() => ShelfArt.InCabinet("board/shelf-normal");
}
