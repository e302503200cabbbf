/*
 * Checks the exact sizes and positions that rows, columns and grids give their children, in
 * coordinates centred on the parent with y pointing up.
 */
namespace Tidymart.Tests.Engine.UI;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void A_row_closes_up_round_a_hidden_child_and_its_background_follows()
    {
        var (back, first, middle, last) = (new Node().Fill(), Box(100, 40), Box(60, 80), Box(100, 40));
        Scenes.Keep(new Row(gap: 10, padding: 5) { back, first, middle, last });
        // The width is 100 + 60 + 100 plus two gaps of 10 and two paddings of 5. The filling
        // background takes the resulting 290 and is not counted as a fourth child.
        Assert.Equal((new Vector2(290, 90), new Vector2(90, 0)), (back.Size, last.Position));

        middle.Active = false;
        Assert.Equal((new Vector2(220, 50), new Vector2(55, 0)), (back.Size, last.Position));
    }

    [Fact]
    public void A_docked_column_runs_downwards_and_keeps_a_childs_own_offset()
    {
        var (upper, lower) = (Box(100, 40), Box(50, 40).At(3, 0));
        var column = new Column(gap: 20) { upper, lower }.Docked(Anchors.TopLeft);
        column.Alignment = Anchors.Left;
        Scenes.Keep(Box(1000, 1000).With(column));
        // The lower box lands at x = -500 + 25 + 3 and y = 500 - 40 - 20 - 20, so its own offset
        // is added to its slot.
        Assert.Equal((new Vector2(-450, 480), new Vector2(-472, 420)), (upper.Position, lower.Position));
    }

    [Fact]
    public void A_grid_centres_its_last_row()
    {
        var grid = Scenes.Keep(new Grid(columns: 2, gap: 10) { Box(40, 40), Box(40, 40), Box(20, 20) });
        Assert.Equal([new(-25, 25), new(25, 25), new(0, -25)], grid.Children.Select(child => child.Position));
    }

    private static Node Box(float width, float height) => new Node().Sized(width, height);
}
