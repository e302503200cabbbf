/*
 * Builds level data in code, so that tests can ask for a board by name or call its method. Each
 * method starts from Bare, or from Normal where plain shelves are wanted too, and then fills the
 * shelf lists it needs. Grid and Lane work out the positions, centred on the origin unless an
 * offset is given.
 */
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;

namespace Tidymart.Playtest.Boards;

/// <summary>Small levels for tests: one for each kind of shelf, one with locks, and one with everything.</summary>
public static class FixtureBoards
{
    private const float Column = ShelfArt.NormalWidth;
    private const float Row = ShelfArt.Height;
    /// <summary>
    /// Kinds beyond the seventh start the colours again: of Mixed's nine, kinds 7 and 8 get colours
    /// 0 and 1.
    /// </summary>
    private const int GoodsColours = 7;

    /// <summary>
    /// Holds functions rather than levels, so each lookup and call builds a new level that a test
    /// may change. Normal needs a lambda because its optional parameter keeps it from converting to
    /// the delegate.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<LevelData>> ByName { get; } = new Dictionary<string, Func<LevelData>>
    {
        [nameof(Normal)] = () => Normal(),
        [nameof(Locked)] = Locked,
        [nameof(FourSlot)] = FourSlot,
        [nameof(Drop)] = Drop,
        [nameof(Moving)] = Moving,
        [nameof(OneSlot)] = OneSlot,
        [nameof(OneSlotMoving)] = OneSlotMoving,
        [nameof(Mixed)] = Mixed,
    };

    /// <summary>Six plain shelves, in two rows.</summary>
    public static LevelData Normal(int pairs = 10)
    {
        var board = Bare(pairs);
        board.normalShelf = [.. Grid(3, 2).Select(pos => new NormalShelfData(pos, 0))];
        return board;
    }

    public static LevelData Locked()
    {
        var board = Normal(pairs: 14);
        const float top = 1.5f * Row;
        // Normal's two rows lie at -0.5 and 0.5 Row, so 1.5 Row adds a third directly above. Its
        // outer shelves are locked, with 2 and 4, and the middle one is open.
        board.normalShelf.AddRange([new(new(-Column, top), 2), new(new(0, top), 0), new(new(Column, top), 4)]);
        return board;
    }

    public static LevelData FourSlot()
    {
        var board = Bare(pairs: 10);
        board.fourSlotShelf = [.. Grid(2, 3, ShelfArt.WidthFor(4)).Select(pos => new NormalShelfData(pos, 0))];
        return board;
    }

    public static LevelData Drop()
    {
        var board = Bare(pairs: 10);
        board.dropShelf = [.. Grid(3, 3, Column + 0.3f).Select(pos => new DropShelfData(pos))];
        // The lowest row is centred at -Row, so this is its bottom edge, half a shelf further
        // down.
        board.boundPos = -1.5f * Row;
        return board;
    }

    public static LevelData Moving()
    {
        var board = Bare(pairs: 20);
        // Two lanes of seven run in opposite directions, each with its own group number.
        board.movingShelf =
            [.. Lane(7, Column, 1.5f, Direction.Left, group: 0), .. Lane(7, Column, -1.5f, Direction.Right, group: 1)];
        return board;
    }

    public static LevelData OneSlot()
    {
        var board = Normal(pairs: 12);
        board.oneSlotShelf = [new(new(-Column, 4.3f), 2), new(new(0, 4.3f), 4), new(new(Column, 4.3f), 3)];
        return board;
    }

    public static LevelData OneSlotMoving()
    {
        var board = Normal(pairs: 20);
        board.oneSlotMovingShelf = [.. Lane(14, ShelfArt.OneSlotWidth, 4.5f, Direction.Right, group: 0)];
        return board;
    }

    /// <summary>All six kinds, a lock and mystery goods.</summary>
    public static LevelData Mixed()
    {
        var board = Bare(pairs: 36, kinds: 9);
        board.mysteryAmount = 3;
        board.movingShelf = [.. Lane(5, Column, 5.9f, Direction.Left, group: 0)];
        // Continues the lane above without a gap: five shelves centred on zero end at 2.5 Column,
        // and four one-slot shelves reach two of their widths to either side of their centre.
        // Height, direction and group must match the first lane's.
        board.oneSlotMovingShelf =
            [.. Lane(4, ShelfArt.OneSlotWidth, 5.9f, Direction.Left, group: 0, x: (2.5f * Column) + (2 * ShelfArt.OneSlotWidth))];
        board.normalShelf = [new(new(-Column, 2.5f), 0), new(new(0, 2.5f), 2), new(new(Column, 2.5f), 0)];
        board.fourSlotShelf = [new(new(0, -0.6f), 0)];
        board.oneSlotShelf = [new(new(-4.2f, -0.6f), 3), new(new(4.2f, -0.6f), 2)];
        board.dropShelf = [new(new(-4.2f, -5.8f)), new(new(0, -5.8f)), new(new(4.2f, -5.8f))];
        return board;
    }

    /// <summary>A level without shelves.</summary>
    public static LevelData Bare(int pairs, int kinds = 5) => new()
    {
        pairAmount = pairs,
        emptySlot = 7,
        timePlay = 300,
        itemType = [.. Enumerable.Range(0, kinds).Select(kind => new ItemDataSO((ColorEnum)(kind % GoodsColours), (IdEnum)kind))],
    };

    /// <summary>
    /// Centres the grid on the origin, row by row from the lowest y: three columns lie at -1, 0 and
    /// 1 pitch, two at -0.5 and 0.5. Dividing by 2f keeps those halves, which integer division
    /// would lose.
    /// </summary>
    private static IEnumerable<Vector2> Grid(int columns, int rows, float pitch = Column) =>
        from row in Enumerable.Range(0, rows)
        from column in Enumerable.Range(0, columns)
        select new Vector2((column - ((columns - 1) / 2f)) * pitch, (row - ((rows - 1) / 2f)) * Row);

    /// <summary>
    /// A grid of one row has y = 0, so the y given here is the lane's actual height, and x moves
    /// its centre.
    /// </summary>
    private static IEnumerable<MovingShelfData> Lane(
        int count, float pitch, float y, Direction direction, int group, float x = 0) =>
        Grid(count, 1, pitch).Select(pos => new MovingShelfData(pos + new Vector2(x, y), direction) { m_Group = group });
}
