using SkiaSharp;
using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Board.Shelves;

/// <summary>A belt or rail that runs right across the screen, under or beside a lane of shelves.</summary>
public sealed class LaneTrack : Node
{
    /// <summary>From a shelf's centre down to the middle of its belt, in world units.</summary>
    private const float BeltDrop = 1.395f;

    /// <summary>From a shelf's side to the middle of its rail, in world units.</summary>
    private const float RailGap = 0.1f;

    private const float HalfThickness = 0.2f;

    private LaneTrack(Axis axis) => (Axis, Layer, Order) = (axis, Layers.Cabinet, ShelfArt.TrackOrder);

    public Axis Axis { get; }

    /// <summary>The belt, or the two rails, for a shelf that travels through a point.</summary>
    public static LaneTrack[] For(Vector2 point, Direction direction, float shelfWidth)
    {
        var reach = (shelfWidth / 2) + RailGap;
        return direction is Direction.Left or Direction.Right
            ? [new LaneTrack(Axis.Horizontal).At(0, point.Y - BeltDrop)]
            : [new LaneTrack(Axis.Vertical).At(point.X - reach, 0), new LaneTrack(Axis.Vertical).At(point.X + reach, 0)];
    }

    protected override void Draw(Painter painter)
    {
        var isBelt = Axis == Axis.Horizontal;
        var tile = ArtLibrary.Current.Get(isBelt ? "board/conveyor-belt" : "board/conveyor-rail");
        var reach = Vector2.Abs(Camera.Position) + (Camera.View.Size / 2);
        var tilesEachWay = (int)MathF.Ceiling(isBelt ? reach.X : reach.Y);

        // Tiles are one unit long, and overlap by a pixel so that no seam shows.
        var length = 1 + (1 / painter.PixelsPerUnit);
        for (var start = -tilesEachWay; start < tilesEachWay; start++)
        {
            painter.Draw(tile, isBelt
                ? new SKRect(start, -HalfThickness, start + length, HalfThickness)
                : new SKRect(-HalfThickness, start, HalfThickness, start + length));
        }
    }
}
