using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Board.Shelves;

/// <summary>Finds the ends of a board's lanes of travelling shelves.</summary>
public static class Lanes
{
    /// <summary>The rear edge of the last shelf of a lane, in the board's units; the origin for a lane without shelves.</summary>
    public static Vector2 RearEdgeOf(IEnumerable<Shelf> shelves, int groupIndex) => shelves.OfType<IMovingShelf>()
        .Where(shelf => shelf.GroupIndex() == groupIndex)
        .Aggregate(default(IMovingShelf), Rearmost)?.ShelfPos() ?? Vector2.Zero;

    /// <summary>Of two shelves that are level, a lane going up or right takes the later, and the others the earlier.</summary>
    private static IMovingShelf Rearmost(IMovingShelf? last, IMovingShelf next) =>
        last is null
        || Headway(next) < Headway(last)
        || (Headway(next) == Headway(last) && next.ShelfDirection() is Direction.Up or Direction.Right)
            ? next
            : last;

    /// <summary>How far a shelf has come in its own direction.</summary>
    private static float Headway(IMovingShelf shelf) => shelf.ShelfDirection() switch
    {
        Direction.Up => shelf.ShelfPos().Y,
        Direction.Down => -shelf.ShelfPos().Y,
        Direction.Left => -shelf.ShelfPos().X,
        _ => shelf.ShelfPos().X,
    };
}
