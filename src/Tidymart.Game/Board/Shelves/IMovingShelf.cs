using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Board.Shelves;

/// <summary>What a board asks of a shelf that travels along a lane.</summary>
public interface IMovingShelf
{
    Conveyor Conveyor { get; }

    /// <summary>Whether the shelf travels; a shuffle stops it for a while.</summary>
    bool EnableMoving
    {
        get => Conveyor.EnableMoving;
        set => Conveyor.EnableMoving = value;
    }

    /// <summary>The middle of the shelf's rear edge, in the board's units.</summary>
    Vector2 ShelfPos() => Conveyor.RearEdge;

    /// <summary>The lane that the shelf belongs to.</summary>
    int GroupIndex() => Conveyor.Group;

    Direction ShelfDirection() => Conveyor.Direction;
}
