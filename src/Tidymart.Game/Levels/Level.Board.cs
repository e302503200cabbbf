/*
 * Answers the shelves and items by passing their calls on to ShelfHandle and ItemHandle, which
 * hold the state. Only NextQueueAmount decides something here, weighing the free front and queue
 * places against EmptySlot.
 */
using System.Diagnostics.CodeAnalysis;
using Tidymart.Game.Board.Dealing;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;

namespace Tidymart.Game.Levels;

// What shelves and items ask of the level.
public sealed partial class Level : IMatchLevel
{
    /// <summary>With no more free front slots than this, shelves queue single items.</summary>
    private const int FewSlots = 3;

    /// <summary>How many items a shelf queues next: the fewer slots are free, the fewer.</summary>
    public int NextQueueAmount
    {
        get
        {
            var freeSlots = ShelfHandle.FrontEmptySlotCount;
            if (freeSlots <= FewSlots)
            {
                return 1;
            }

            if (freeSlots > EmptySlot)
            {
                return Rng.Range(1, ShelfHandle.LongestQueue + 1);
            }

            // Counts the free places, front and behind, beyond twice EmptySlot. If EmptySlot were
            // 6, 5 free in front and 10 behind would leave 15 - 12 = 3, so 3 are queued if
            // LongestQueue allows. With 8 behind, only 1 is spare and chance decides: a value
            // below 0.5 gives 1, one below 0.7 gives 3, the rest 2.
            var spare = freeSlots + ShelfHandle.BehindEmptySlotCount - (2 * EmptySlot);
            return spare > 1 ? Math.Min(spare, ShelfHandle.LongestQueue) : Rng.Value switch { < 0.5f => 1, < 0.7f => 3, _ => 2 };
        }
    }

    int IShelfLevel.LayerAmount => ShelfHandle.LayerAmount;

    int IMatchLevel.ItemDataAmount => ItemHandle.ItemDataAmount;

    public void AddFront(IItem item) => ItemHandle.AddFront(item);

    public void RemoveFront(IItem item) => ItemHandle.RemoveFront(item);

    public void AddBehind(IItem item) => ItemHandle.AddBehind(item);

    public void RemoveBehind(IItem item) => ItemHandle.RemoveBehind(item);

    /// <summary>
    /// A true result promises that itemData is not null; on false, callers must not rely on it.
    /// </summary>
    bool IShelfLevel.RequestItemData(
        bool isOneSlot, bool isFront, string priority, bool isLock, [NotNullWhen(true)] out ItemData? itemData) =>
        ItemHandle.RequestItemData(isOneSlot, isFront, priority, isLock, out itemData);

    Vector2 IShelfLevel.GetLastMoving(int groupIndex) => ShelfHandle.GetLastMoving(groupIndex);

    Vector2 IMatchLevel.GetLocalPosLastDrop(float x) => ShelfHandle.GetLocalPosLastDrop(x);
}
