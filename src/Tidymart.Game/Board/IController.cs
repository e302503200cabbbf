using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;

namespace Tidymart.Game.Board;

/// <summary>How whatever is under the finger answers the drag-and-drop controller.</summary>
public interface IController
{
    /// <summary>The touch lifts this item out of this slot.</summary>
    void SetTouchBegan(Slot slot, IItem item);

    /// <summary>The held item moves to this slot, or goes back when that is null.</summary>
    void SetTouchEnded(Slot? newSlot);

    /// <summary>The item being held, if any.</summary>
    IItem? GetItem();
}
