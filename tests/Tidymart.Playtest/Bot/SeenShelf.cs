using Tidymart.Game.Board.Dealing;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;

namespace Tidymart.Playtest.Bot;

/// <summary>What a player takes an item for.</summary>
internal readonly record struct Good(IdEnum Kind, ColorEnum Colour);

/// <summary>A front item that can be lifted.</summary>
internal sealed record SeenItem(SeenShelf Shelf, Slot Slot, Good Good);

/// <summary>An open shelf, as far as it is on screen.</summary>
internal sealed class SeenShelf(Shelf shelf)
{
    /// <summary>How many goods a crate usually comes back with.</summary>
    private const int CrateRefill = 2;

    public List<SeenItem> Items { get; } = [];

    /// <summary>The empty slots that would take an item.</summary>
    public List<Slot> FreeSlots { get; } = [];

    /// <summary>The queued goods that have been in plain view.</summary>
    public List<Good> KnownQueue { get; } = [];

    public bool CanMatch { get; } = shelf is NormalShelf;

    public bool Travels { get; } = shelf is IMovingShelf;

    /// <summary>False for the shelves that the tutorial tells the player to leave alone.</summary>
    public bool CanLift { get; } = shelf is not LayeredShelf { EnableLiftUp: false };

    /// <summary>Whether every item of the front row is in sight and within reach.</summary>
    public bool IsInFullView => Items.Count == shelf.SlotList.Count - shelf.EmptySlot();

    /// <summary>How many items come when the front row has been emptied.</summary>
    public int Incoming { get; } = shelf switch
    {
        DropShelf => CrateRefill,
        OneSlotShelf => 1,
        _ => shelf.SlotList.Count - shelf.EmptyQueueSlot(),
    };

    public int CountOf(Good good) => Items.Count(item => item.Good == good);

    /// <summary>The moves that it takes to complete a triple here: bringing the rest, and making room for it.</summary>
    public int MovesToMatch(Good good)
    {
        var missing = ItemHandle.MatchSize - CountOf(good);
        return missing + Math.Max(missing - FreeSlots.Count, 0);
    }
}
