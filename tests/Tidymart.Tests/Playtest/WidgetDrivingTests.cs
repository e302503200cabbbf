/*
 * Checks how the driver types into a field and scrolls a list, through the same chained calls a
 * longer test would use.
 */
using Tidymart.Game.Kit;
using Tidymart.Playtest;

namespace Tidymart.Tests.Playtest;

public sealed class WidgetDrivingTests
{
    [Fact]
    public void Typing_needs_a_field_that_was_tapped()
    {
        using var game = Playthrough.Showing(() => new Canvas(Layers.Hud) { Fields.Text("Name") });
        Assert.Throws<PlaythroughException>(() => game.Type("lost"));
        // Two backspaces turn "Mollie" into "Moll", and the last letter makes it "Molly".
        game.Tap("Name").Type("Mollie").Key(EditKey.Backspace, times: 2).Type("y");
        Assert.Equal("Molly", game.Text("Name"));
    }

    [Fact]
    public void A_row_out_of_sight_can_be_tapped_once_it_is_scrolled_to()
    {
        var tapped = new List<int>();
        using var game = Playthrough.Showing(() => new Canvas(Layers.Hud)
        {
            new ScrollView(new Column
            {
                Enumerable.Range(0, 40).Select(row => Buttons.Main("Claim", () => tapped.Add(row)).Named($"Row{row}")),
            }).Sized(800),
        });
        // Row39 must start out of reach, or the scrolling below would prove nothing.
        Assert.False(game.Shows("Row39") || game.CanTap("Row39"));
        game.ScrollTo("Row39").Tap("Row39").ScrollTo("Row2").Tap("Row2");
        Assert.Equal([39, 2], tapped);
    }
}
