using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Board.Shelves;

/// <summary>What a board asks of a shelf that travels along a lane.</summary>
public interface IMovingShelf
{
    /// <summary>The middle of the shelf's rear edge, in the board's units.</summary>
    Vector2 ShelfPos();

    /// <summary>The lane that the shelf belongs to.</summary>
    int GroupIndex();

    Direction ShelfDirection();
}
