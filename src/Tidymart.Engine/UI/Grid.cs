/*
 * Sizes and places the children from one count and pitch, both taken from Cells, so that Measure
 * and Arrange agree on which children take room.
 */
namespace Tidymart.Engine.UI;

/// <summary>Puts its children into cells as large as the largest of them, row by row, closing up round hidden ones.</summary>
public class Grid(int columns, float gap = 0, bool centresLastRow = true) : Node
{
    protected override Vector2 Measure()
    {
        var (count, pitch) = Cells();
        // Rounds the rows up: 7 children in 3 columns need (7 + 2) / 3 = 3.
        var cells = new Vector2(Math.Min(count, columns), (count + columns - 1) / columns);
        // The pitch includes a gap after the last cell too; without the Max, an empty grid would
        // measure minus one gap.
        return Vector2.Max((cells * pitch) - new Vector2(gap), Vector2.Zero);
    }

    protected override void Arrange()
    {
        var (count, pitch) = Cells();
        var top = Bounds.PointAt(Anchors.Top);
        var index = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i].TakesRoom)
            {
                var (row, column) = Math.DivRem(index++, columns);
                // Of 7 children in 3 columns the last row holds 7 - 6 = 1, which is centred;
                // otherwise it starts level with the first row.
                var inRow = Math.Min(centresLastRow ? count - (row * columns) : count, columns);
                Place(
                    Children[i],
                    top + new Vector2((column - ((inRow - 1) / 2f)) * pitch.X, (gap / 2) - ((row + 0.5f) * pitch.Y)));
            }
        }
    }

    private (int Count, Vector2 Pitch) Cells()
    {
        var (count, largest) = (0, Vector2.Zero);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i].TakesRoom)
            {
                (count, largest) = (count + 1, Vector2.Max(largest, Children[i].Size));
            }
        }

        return (count, largest + new Vector2(gap));
    }
}
