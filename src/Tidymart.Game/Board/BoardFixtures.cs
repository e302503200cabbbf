using Tidymart.Engine.Physics;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;

namespace Tidymart.Game.Board;

/// <summary>What a level's shelves rest and run on: the lower bound with its ledges, and the tracks of the lanes.</summary>
public sealed class BoardFixtures : Node
{
    /// <summary>How much wider a ledge is than its column, in world units.</summary>
    private const float LedgeOverhang = 0.3f;

    private const float LedgeHeight = 0.84f;

    /// <summary>How far a ledge's outline reaches under the shelf on it, in world units.</summary>
    private const float LedgeTuck = 0.05f;

    public void SetUp(LevelData level)
    {
        DestroyChildren();
        Layer = Layers.Cabinet;
        Add(new Ground().At(0, level.boundPos)).Add(level.dropShelf.Select(shelf => shelf.m_Pos.X).Distinct().Select(Ledge));
        Add(TracksOf(level.movingShelf, ShelfArt.NormalWidth).Concat(TracksOf(level.oneSlotMovingShelf, ShelfArt.OneSlotWidth))
            .DistinctBy(track => (track.Axis, track.Offset)));
    }

    private static Node Ledge(float x) => BoardUnits.Art("board/ledge")
        .Sized(ShelfArt.NormalWidth + LedgeOverhang, LedgeHeight)
        .At(x, LedgeTuck - (LedgeHeight / 2));

    private static IEnumerable<LaneTrack> TracksOf(List<MovingShelfData> shelves, float width) =>
        shelves.SelectMany(shelf => LaneTrack.For(shelf.m_Pos, shelf.m_Direction, width));
}
