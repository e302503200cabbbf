using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Board.Shelves;

/// <summary>Finds the ends of a board's lanes of travelling shelves.</summary>
public static class Lanes
{
    /// <summary>The rear edge of the last shelf of a lane, in the board's units; the origin for a lane without shelves.</summary>
    public static Vector2 RearEdgeOf(IEnumerable<Shelf> shelves, int groupIndex) => shelves.OfType<IMovingShelf>()
        .Where(shelf => shelf.GroupIndex() == groupIndex)
        .MinBy(Headway)?.ShelfPos() ?? Vector2.Zero;

    /// <summary>How far a shelf has come in its own direction.</summary>
    private static float Headway(IMovingShelf shelf) => shelf.ShelfDirection() switch
    {
        Direction.Up => shelf.ShelfPos().Y,
        Direction.Down => -shelf.ShelfPos().Y,
        Direction.Left => -shelf.ShelfPos().X,
        _ => shelf.ShelfPos().X,
    };
}
