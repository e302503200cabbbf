namespace Tidymart.Game.Tools.Editor.Drafts;

/// <summary>Finds tidy places for shelves, in world units.</summary>
internal static class Placing
{
    private const float GridStep = 0.05f;
    private const float MagnetReach = 0.35f;

    /// <summary>Shelves that reach no further than this into each other only touch.</summary>
    private const float Tolerance = 0.01f;

    /// <summary>The decimals that a position keeps, so that the error of a float stays out of the file.</summary>
    private const int Decimals = 4;

    /// <summary>The place near a point at which a shelf lines up with the middle of the board, a neighbour or the grid.</summary>
    public static Vector2 Snap(DraftShelf shelf, Vector2 point, IEnumerable<DraftShelf> board)
    {
        var others = board.Where(other => other != shelf).ToList();
        return new Vector2(Along(0), Along(1));

        float Along(int axis)
        {
            var half = shelf.Kind.Size[axis] / 2;
            var nearest = others
                .Select(other => (Min: other.Bounds.Min[axis], Middle: other.Position[axis], Max: other.Bounds.Max[axis]))
                .SelectMany(span => new[] { span.Middle, span.Min - half, span.Max + half, span.Min + half, span.Max - half })
                .Append(0)
                .MinBy(line => Math.Abs(line - point[axis]));
            return Tidy(Math.Abs(nearest - point[axis]) < MagnetReach ? nearest : MathF.Round(point[axis] / GridStep) * GridStep);
        }
    }

    /// <summary>Rests a crate on the ledge when it is near it or below it.</summary>
    public static Vector2 OnLedge(DraftShelf crate, Vector2 point, float ledge)
    {
        var resting = Tidy(ledge + (crate.Kind.Size.Y / 2));
        return point.Y < resting + MagnetReach ? point with { Y = resting } : point;
    }

    /// <summary>
    /// The shelf's own place if it is free, else the nearest beside another shelf, within the room if possible.
    /// </summary>
    public static Vector2 FreePlace(DraftShelf shelf, IReadOnlyList<DraftShelf> others, Rect room)
    {
        var half = shelf.Kind.Size / 2;
        Vector2[] sides = [-Vector2.UnitX, Vector2.UnitX, -Vector2.UnitY, Vector2.UnitY];
        var place = others
            .SelectMany(other => sides.Select(side => other.Position + (side * Reach(other))))
            .Prepend(shelf.Position)
            .Where(point => others.All(other => IsClear(point, other)))
            .MinBy(point => (!room.Contains(point - half) || !room.Contains(point + half), Distance(point)));
        return new Vector2(Tidy(place.X), Tidy(place.Y));

        Vector2 Reach(DraftShelf other) => half + (other.Kind.Size / 2);

        // In shelves rather than units, so that rows fill as readily as columns.
        float Distance(Vector2 point) => Tidy(((point - shelf.Position) / shelf.Kind.Size).Length());

        bool IsClear(Vector2 point, DraftShelf other) =>
            Reach(other) - Vector2.Abs(point - other.Position) is { X: < Tolerance } or { Y: < Tolerance };
    }

    /// <summary>Rounds a measure for the file. Adding zero turns a negative zero into a plain one.</summary>
    public static float Tidy(float value) => (float)Math.Round(value, Decimals) + 0f;
}
