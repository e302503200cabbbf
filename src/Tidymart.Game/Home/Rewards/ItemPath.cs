namespace Tidymart.Game.Home.Rewards;

/// <summary>The way of one reward out of a chest, in canvas units: up, down in a swoop, and to rest in between.</summary>
public readonly record struct ItemPath(Vector2 Top, Vector2 Bottom, Vector2 Middle)
{
    public const float RowPitch = 320;

    private const int MaxPerRow = 3;

    private static readonly Band s_Top = new(Width: 500, Y: 400, PitchShare: 0.77f);
    private static readonly Band s_Bottom = new(Width: 580, Y: -170, PitchShare: 0.95f);
    private static readonly Band s_Middle = new(Width: 640, Y: 40, PitchShare: 1);

    /// <summary>The paths of a number of rewards, row by row.</summary>
    public static IEnumerable<ItemPath> For(int count)
    {
        var rows = RowsOf(count);
        return rows.SelectMany((length, row) => Enumerable.Range(0, length).Select(column => new ItemPath(
            s_Top.Place(rows, row, column), s_Bottom.Place(rows, row, column), s_Middle.Place(rows, row, column))));
    }

    /// <summary>Rows of three, but two of two where the last reward would stand alone.</summary>
    private static int[] RowsOf(int count)
    {
        var rows = Enumerable.Range(0, count).Chunk(MaxPerRow).Select(row => row.Length).ToArray();
        return rows is [.. var full, MaxPerRow, 1] ? [.. full, 2, 2] : rows;
    }

    private sealed record Band(float Width, float Y, float PitchShare)
    {
        public Vector2 Place(int[] rows, int row, int column) => new(
            Width / (MaxPerRow - 1) * (column - ((rows[row] - 1) / 2f)),
            Y + (RowPitch * (((rows.Length - 1) / 2f) - (PitchShare * row))));
    }
}
