using Tidymart.Game.Board.Shelves;

namespace Tidymart.Game.Board.Dealing;

// Figures and places of the board as a whole, worked out afresh on every read.
public sealed partial class ShelfHandle
{
    /// <summary>Drop shelves no further apart than this, in world units, stand in one column.</summary>
    private const float ColumnTolerance = 0.1f + 1e-5f;

    private const float FarBelow = -999_999;

    /// <summary>The front slots of all shelves.</summary>
    public int SlotCount => m_Shelf.Sum(static shelf => shelf.SlotList.Count);

    /// <summary>The front slots of the shelves that are not locked.</summary>
    public int BaseSlotCount => m_Shelf.Sum(static shelf => IsOpen(shelf) ? shelf.SlotList.Count : 0);

    /// <summary>The empty front slots that an item could be put into.</summary>
    public int FrontEmptySlotCount => m_Shelf.Sum(static shelf => TakesItems(shelf) ? shelf.EmptySlot() : 0);

    /// <summary>
    /// The empty front slots that the first fill leaves as the level asks; those of locked shelves do not count.
    /// </summary>
    public int EmptySlotFreeCount => FrontEmptySlotCount;

    /// <summary>The empty queue places of the shelves that an item could be put on.</summary>
    public int BehindEmptySlotCount => m_Shelf.Sum(static shelf => TakesItems(shelf) ? shelf.EmptyQueueSlot() : 0);

    /// <summary>The empty front slots of all shelves but the dispensers, locked or not.</summary>
    public int EmptySlotCount => m_Shelf.Sum(static shelf => shelf is OneSlotShelf ? 0 : shelf.EmptySlot());

    /// <summary>The items that the dispensers still owe.</summary>
    public int OneSlotShelfItemLeft => m_OneSlot.Sum(static shelf => Math.Max(shelf.ItemAmountLeft, 0));

    /// <summary>Whether there is no slot left to put an item into.</summary>
    public bool IsFull()
    {
        var isFull = FrontEmptySlotCount == 0;
        if (isFull)
        {
            Debugger.Log($"Is full!");
        }

        return isFull;
    }

    /// <inheritdoc cref="Lanes.RearEdgeOf"/>
    public Vector2 GetLastMoving(int groupIndex) => Lanes.RearEdgeOf(m_Shelf, groupIndex);

    /// <summary>The local position of the highest drop shelf of a column; far below the board for a column without any.</summary>
    public Vector2 GetLocalPosLastDrop(float x) => m_Drop
        .Where(shelf => Math.Abs(shelf.LocalPosition.X - x) <= ColumnTolerance)
        .MaxBy(shelf => shelf.LocalPosition.Y)?.LocalPosition ?? new Vector2(0, FarBelow);

    private static bool IsOpen(Shelf shelf) => shelf.LockTurnLeft() < 1;

    private static bool TakesItems(Shelf shelf) => shelf is not OneSlotShelf && IsOpen(shelf);
}
