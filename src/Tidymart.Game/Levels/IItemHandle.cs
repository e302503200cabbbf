using Tidymart.Game.Board.Items;

namespace Tidymart.Game.Levels;

/// <summary>Where items report entering and leaving the front slots and the queue places.</summary>
public interface IItemHandle
{
    void AddFront(IItem item);

    void RemoveFront(IItem item);

    void AddBehind(IItem item);

    void RemoveBehind(IItem item);
}
