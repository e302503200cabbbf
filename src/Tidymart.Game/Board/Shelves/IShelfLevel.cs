using System.Diagnostics.CodeAnalysis;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Levels;

namespace Tidymart.Game.Board.Shelves;

/// <summary>What shelves ask of their level in either game mode.</summary>
public interface IShelfLevel : ILevel, IItemHandle
{
    /// <summary>The queue rows that each shelf may receive.</summary>
    int LayerAmount { get; }

    /// <summary>How many items the next queue row should have.</summary>
    int NextQueueAmount { get; }

    /// <summary>Takes the next item to deal out of the pool.</summary>
    /// <param name="isOneSlot">Whether a dispenser asks, which may draw on the reserve.</param>
    /// <param name="priority">The final ids already in the row, joined by "@".</param>
    bool RequestItemData(bool isOneSlot, bool isFront, string priority, bool isLock, [NotNullWhen(true)] out ItemData? itemData);

    /// <summary>The rear edge of the last shelf of a lane.</summary>
    Vector2 GetLastMoving(int groupIndex);
}
