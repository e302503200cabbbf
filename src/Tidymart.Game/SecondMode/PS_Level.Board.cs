using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Levels;
using Tidymart.Game.SecondMode.Shelves;

namespace Tidymart.Game.SecondMode;

// What shelves, goods and the controller ask of the level.
public sealed partial class PS_Level : IShelfLevel
{
    /// <summary>The most goods in a queued row; a narrower shelf takes as many as it has places for.</summary>
    private const int LongestQueue = 5;

    /// <summary>How many goods a shelf queues next: a full row while there is room, and fewer as the board fills up.</summary>
    public int NextQueueAmount => ShelfHandle.FrontEmptySlotCount >= EmptySlot
        ? LongestQueue
        : Math.Clamp(ShelfHandle.FrontEmptySlotCount + ShelfHandle.BehindEmptySlotCount - (2 * EmptySlot), 1, LongestQueue);

    int IShelfLevel.LayerAmount => PS_ShelfHandle.LayerAmount;

    /// <summary>How many front slots the refills try to keep free.</summary>
    private int EmptySlot => Data.emptySlot - (int)Difficulty;

    public void CheckMatch() => ShelfHandle.CheckMatch();

    public void AddFront(IItem item) => ItemHandle.AddFront(item);

    public void RemoveFront(IItem item) => ItemHandle.RemoveFront(item);

    public void AddBehind(IItem item) => ItemHandle.AddBehind(item);

    public void RemoveBehind(IItem item) => ItemHandle.RemoveBehind(item);

    void ILevel.OnStartInteract() => OnStartGame();

    void ILevel.OnEndInteract()
    {
    }

    void ILevel.OnMatch(string id)
    {
    }

    bool IShelfLevel.RequestItemData(bool isOneSlot, bool isFront, string priority, bool isLock, out ItemData itemData)
    {
        itemData = ItemHandle.RequestItemData();
        return true;
    }

    Vector2 IShelfLevel.GetLastMoving(int groupIndex) => ShelfHandle.GetLastMoving(groupIndex);
}
