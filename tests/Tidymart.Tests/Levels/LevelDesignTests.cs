/*
 * Loads the level files from 1 to GameData.m_LevelMax and checks their numbers and geometry
 * without playing them. Most tests hand a check to ForEveryLevel, which names the level that
 * fails. The geometry is worked out in world units: ViewOf gives what the camera sees, BoxOf the
 * outline of a shelf, and Overlap compares two outlines. Moving shelves are left out of FixedBoxes
 * and are checked as whole lanes instead.
 */
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Data;
using Tidymart.Game.Flow.InGame;
using Tidymart.Game.Levels.Loading;
using Tidymart.Playtest;

namespace Tidymart.Tests.Levels;

/// <summary>What every level file must keep to, beyond what is checked when it is loaded.</summary>
public sealed class LevelDesignTests
{
    /// <summary>How far down the screen a fixed shelf may reach before the skill notice would cover its goods.</summary>
    private const float FloorLine = 1520;

    /// <summary>
    /// World units a lane must have to spare beyond the length of the view.
    /// </summary>
    private const float LaneOverrun = 3;
    /// <summary>
    /// Outlines that share an edge, or cut into each other by no more than this, do not count as
    /// overlapping.
    /// </summary>
    private const float Tolerance = 0.01f;

    [Fact]
    public void Every_level_stays_within_the_limits_of_tuning_and_can_be_dealt() => ForEveryLevel(level =>
    {
        Assert.InRange(level.timePlay, 120, 600);
        Assert.InRange(level.emptySlot, 3, 30);
        // The lower bound rules out a good listed twice, as five entries with one repeat give only
        // four distinct. The upper bound leaves at least one triple for each kind.
        Assert.InRange(level.itemType.Distinct().Count(), level.itemType.Count, level.pairAmount);
        Assert.InRange(level.oneSlotShelf.Sum(shelf => shelf.m_ItemAmount), 0, level.pairAmount);

        NormalShelfData[] matching = [.. level.normalShelf, .. level.movingShelf, .. level.dropShelf, .. level.fourSlotShelf];
        // The division rounds down, so seven shelves allow one locked shelf and three allow none.
        Assert.InRange(matching.Count(shelf => shelf.m_LockTurn > 0), 0, matching.Length / 4);
        // Matches are what open a lock, so it must open after at most half of the level's triples.
        Assert.InRange(matching.Max(shelf => shelf.m_LockTurn), 0, level.pairAmount / 2);

        // Crates vanish at the end, so a board needs other shelves to finish on.
        Assert.InRange(matching.Length - level.dropShelf.Count, 3, matching.Length);
    });

    [Fact]
    public void Fixed_shelves_are_clear_of_each_other_and_of_the_panel() => ForEveryLevel(level =>
    {
        var view = ViewOf(level);
        // World units per screen pixel, which turns the pixel limits of the panel into world
        // units.
        var unit = view.Size.Y / Screen.Height;
        // World Y runs upwards while FloorLine is measured from the top of the screen, hence the
        // subtraction from the screen's height.
        var band = new Rect(
            view.Min + new Vector2(0, (Screen.Height - FloorLine) * unit),
            view.Max - new Vector2(0, InGamePanel.TopBarHeight * unit));
        var boxes = FixedBoxes(level);
        Assert.All(boxes, box => Assert.True(band.Contains(box.Min) && band.Contains(box.Max), $"{box} is outside {band}"));
        // A box overlaps itself, so exactly one hit means that it is clear of the others.
        Assert.All(boxes, box => Assert.Single(boxes, other => Overlap(box, other)));
    });

    [Fact]
    public void Lanes_cross_nothing_and_come_round_unseen() => ForEveryLevel(level =>
    {
        var (view, boxes) = (ViewOf(level), FixedBoxes(level));
        var shelves = level.movingShelf.Select(shelf => (Data: shelf, Box: BoxOf(shelf, slots: 3)))
            .Concat(level.oneSlotMovingShelf.Select(shelf => (Data: shelf, Box: BoxOf(shelf, slots: 1))));
        // Shelves that share an m_Group form one lane, whether they have one slot or three.
        foreach (var lane in shelves.GroupBy(shelf => shelf.Data.m_Group))
        {
            // Shelves of one lane must agree in direction and speed, or the gaps between them
            // would change as they move.
            Assert.Single(lane.DistinctBy(shelf => (shelf.Data.m_Direction, shelf.Data.m_SpeedScale)));
            var axis = lane.First().Data.m_Direction is Direction.Left or Direction.Right ? Vector2.UnitX : Vector2.UnitY;
            var lengths = lane.Select(shelf => Vector2.Dot(shelf.Box.Size, axis)).ToList();
            // The shelves end to end must outreach the view, so that one can change ends out of
            // sight. With a view 12 wide and shelves of 4, the sum must reach 12 + 3 + 2 = 17,
            // which takes five shelves.
            Assert.True(lengths.Sum() >= Vector2.Dot(view.Size, axis) + LaneOverrun + (lengths.Max() / 2), "too short");

            var widest = lane.MaxBy(shelf => shelf.Box.Size.X).Box;
            // The widest box, stretched far along the axis both ways, stands for all the ground
            // the lane passes over.
            var track = new Rect(widest.Min - (axis * 100), widest.Max + (axis * 100));
            Assert.DoesNotContain(boxes, box => Overlap(box, track));
            // Added only after the check, or the track would hit itself. Later lanes are then
            // compared with this one too; the list is local to this level.
            boxes.Add(track);
        }
    });

    [Fact]
    public void The_levels_use_every_kind_of_good_and_never_one_board_twice_running()
    {
        var levels = LoadAll();
        var kinds = levels.SelectMany(level => level.itemType).Select(good => good.m_Id).Distinct();
        // Null is numbered after the real goods, so its value serves as their count.
        Assert.Equal((int)IdEnum.Null, kinds.Count());
        // Zipping the list with itself shifted by one pairs each level with the next. The boxes
        // are compared in order, and only for fixed shelves.
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.NotEqual(FixedBoxes(pair.First), FixedBoxes(pair.Second)));
    }

    private static List<LevelData> LoadAll()
    {
        // Assets are loaded while a game is running, here one that shows an empty node. The list
        // is filled before the game is disposed.
        using var game = Playthrough.Showing(() => new Node());
        var numbers = Enumerable.Range(1, GameData.m_LevelMax);
        return [.. numbers.Select(number => Assets.Load<LevelData>(LevelFiles.PathOf("Levels", number)))];
    }

    private static void ForEveryLevel(Action<LevelData> check)
    {
        foreach (var (index, level) in LoadAll().Index())
        {
            // The exception is caught so that it can be reported with the level's number. The
            // first level to fail ends the run.
            var failure = Record.Exception(() => check(level));
            Assert.True(failure is null, $"Level {index + 1}: {failure?.Message}");
        }
    }

    private static Rect ViewOf(LevelData level)
    {
        // The view must be tall enough and wide enough at once, so the needed width is turned into
        // a height and the larger one wins. With no buffer and an aspect of 0.4, 11 / 0.4 = 27.5
        // beats 24.
        var height = Math.Max(24 + level.cameraBuf.Y, (11 + level.cameraBuf.X) / Screen.Aspect);
        // The view is centred sideways, but its lower edge is fixed, so a taller view grows
        // upwards only.
        var corner = new Vector2(-height * Screen.Aspect / 2, -Camera.DefaultHalfHeight);
        return new Rect(corner, corner + new Vector2(height * Screen.Aspect, height));
    }

    private static List<Rect> FixedBoxes(LevelData level) =>
    [
        .. level.normalShelf.Concat(level.dropShelf).Select(shelf => BoxOf(shelf, slots: 3)),
        .. level.fourSlotShelf.Select(shelf => BoxOf(shelf, slots: 4)),
        .. level.oneSlotShelf.Select(shelf => BoxOf(shelf, slots: 1)),
    ];

    private static Rect BoxOf(NormalShelfData shelf, int slots)
    {
        var half = new Vector2(ShelfArt.WidthFor(slots), ShelfArt.Height) / 2;
        return new Rect(shelf.m_Pos - half, shelf.m_Pos + half);
    }

    /// <summary>
    /// The shared area must exceed the tolerance in both directions; boxes that lie apart give a
    /// negative extent.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min) is { X: > Tolerance, Y: > Tolerance };
}
