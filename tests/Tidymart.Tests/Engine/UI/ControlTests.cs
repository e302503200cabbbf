/*
 * Drives the controls through simulated touches, wheel and keys, as a player would, and checks
 * where they settle and what they report. Show puts a control on a kept canvas and runs a step;
 * Tap and Drag then press, move and release around the middle of the screen, with y down, while
 * node positions have y up. The constructor stops game time, so any motion seen here runs on real
 * time.
 */
namespace Tidymart.Tests.Engine.UI;

public sealed class ControlTests : EngineTest
{
    /// <summary>
    /// Four seconds at 60 steps a second, ample for coasting and springing back to finish.
    /// </summary>
    private const int SettlingSteps = 240;

    private static readonly Vector2 s_Middle = Screen.Size / 2;

    // Every control must work behind a pause.
    public ControlTests() => Time.Scale = 0;

    private InputRouter Input => World.Input;

    [Fact]
    public void A_list_follows_the_touch_coasts_and_springs_back_from_its_ends()
    {
        var list = Show(new ScrollView(new Node().Sized(600, 3000)).Sized(600, 1000));

        // The finger rests before it lets go, so no speed is left and the list stays where it was
        // dragged, at 300. The next drag has no rest and coasts on past 600.
        Drag(0, -300, restSteps: 30);
        Step(SettlingSteps);
        Assert.Equal(300, list.Distance, 1.0);

        Drag(0, -300);
        Step(SettlingSteps);
        Assert.InRange(list.Distance, 700, 2000);

        // Position 1 is the top, so pulling down by 400 goes beyond the end; the list gives way by
        // 200 at most and then springs back to 0.
        list.NormalizedPosition = 1;
        Drag(0, 400);
        Assert.InRange(list.Distance, -200, -50);
        Step(SettlingSteps);
        Assert.Equal(0, list.Distance);

        // Content of 3000 in a view of 1000 leaves 2000 to scroll, and the wheel stops there, at
        // position 0.
        Input.Wheel(s_Middle, -100);
        Step(SettlingSteps);
        Assert.Equal((2000, 0), (list.Distance, list.NormalizedPosition));
    }

    /// <summary>
    /// Eleven items of 100 in a view of 300 leave 800 to scroll. Item 3 has its centre at 350, so
    /// centring it scrolls 350 - 150 = 200, a quarter: 0.25 across, but 0.75 down, where 1 is the
    /// top. Items 0 and 10 would need to go past an end and stop at it.
    /// </summary>
    [Theory]
    [InlineData(Axis.Vertical, 0, 1)]
    [InlineData(Axis.Vertical, 3, 0.75f)]
    [InlineData(Axis.Horizontal, 3, 0.25f)]
    [InlineData(Axis.Horizontal, 10, 1)]
    public void Focusing_centres_an_item_as_far_as_the_ends_allow(Axis axis, int item, float position)
    {
        Line line = axis == Axis.Vertical ? new Column() : new Row();
        line.Add(Enumerable.Range(0, 11).Select(_ => new Node().Sized(100)));
        var list = Show(new ScrollView(line, axis) { Progress = 0.5f }.Sized(300));
        Assert.Equal(400, list.Distance);

        list.FocusOn(line.Children[item]);
        Assert.Equal(position, list.NormalizedPosition, 0.001);
    }

    /// <summary>
    /// A quick 200 turns the page, the same 200 after a rest does not, and 450 does so even after a
    /// rest. A mostly upward drag goes to the list inside the page, and the page stays.
    /// </summary>
    [Theory]
    [InlineData(-200, 0, 0, 2)]
    [InlineData(200, 0, 0, 0)]
    [InlineData(-200, 0, 30, 1)]
    [InlineData(-450, 0, 30, 2)]
    [InlineData(-50, -300, 0, 1)]
    public void A_flick_or_a_long_swipe_turns_the_page_and_an_upward_one_scrolls_it(float x, float y, int restSteps, int page)
    {
        var list = new ScrollView(new Node().Sized(600, 3000)).Fill();
        var view = new PagedView(new Node().Hidden(), list, new Node());
        // Comes before the subscription, so this jump is not counted among the changes.
        view.JumpTo(1);
        Show(view.Sized(800));
        var changes = 0;
        view.PageChanged += () => changes++;

        Drag(x, y, restSteps);
        Step(SettlingSteps);

        Assert.Equal((page, page / 2f, page == 1 ? 0 : 1), (view.Page, view.NormalizedPosition, changes));
        Assert.Equal((1 - page) * 800, view.ToLocal(list.Centre).X, 0.1);
        Assert.Equal(y != 0, list.Distance > 0);
    }

    [Fact]
    public void A_few_rows_show_a_long_list_and_then_a_short_one()
    {
        var list = Show(new RecyclingList<NumberRow>(100, () => new NumberRow()).Sized(600, 400));
        list.SetItems(Enumerable.Range(0, 50).Cast<object>());
        list.Progress = 1;
        Step();
        Assert.Equal([46, 47, 48, 49], Shown());
        // Four rows of 100 fill the 400 of the view and one is spare, so 50 items get by with five
        // rows.
        Assert.Equal(5, list.Content.Children.Count);

        list.SetItems([7, 8]);
        Assert.Equal([7, 8], Shown());

        // Rows are reused in any order, so they are sorted from top to bottom, y pointing up, and
        // hidden ones are left out.
        IEnumerable<object?> Shown() =>
            list.Descendants<NumberRow>().Where(row => row.Active).OrderBy(row => -row.Position.Y).Select(row => row.Item);
    }

    [Fact]
    public void Slider_and_switch_report_the_player_and_not_the_code()
    {
        var reports = new List<object>();
        var slider = Show(new Slider(new Node(), new Node(), new Node().Sized(100)).Sized(500, 100));
        var toggle = Show(new Switch(new Node(), new Node(), new Node()).Sized(100).At(0, 300));
        slider.Changed += value => reports.Add(MathF.Round(value, 2));
        toggle.Toggled += isOn => reports.Add(isOn);

        (slider.Value, toggle.IsOn) = (0.1f, true);
        // The handle of 100 leaves 400 of the 500 to travel, from -200 to 200, so 100 right of the
        // middle is 300 / 400 = 0.75. The values set in code on the line above must not appear in
        // the reports.
        Tap(100, 0);
        Tap(0, -300);
        Assert.Equal([0.75f, false], reports);

        Drag(-400, 0);
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void A_dropdown_opens_over_later_nodes_and_closes_on_a_choice_or_a_miss()
    {
        var caption = new Label(Phrase.Empty, new TextStyle());
        var dropdown = Show(new Dropdown(caption, caption, () => new Node(), (_, _) => new Node()).Sized(400, 100));
        Show(new Node().Sized(400).At(0, -260).Blocking());
        dropdown.Options = ["A", "B", "C"];
        var chosen = new List<int>();
        dropdown.Changed += chosen.Add;

        // With y down, 200 hits option B, although the blocking node added later covers that place
        // too. The tap at -500 misses: it closes the list, keeps B and reports nothing, so one
        // choice is logged.
        foreach (var y in new[] { 200, -500 })
        {
            Tap(0, 0);
            Assert.True(dropdown.IsOpen);
            Tap(0, y);
            Assert.Equal((false, "B"), (dropdown.IsOpen, caption.Shown));
        }

        Assert.Equal([1], chosen);
    }

    [Fact]
    public void A_field_edits_whole_characters_at_the_caret_within_its_limit()
    {
        var field = Show(new TextField(new Node(), new TextStyle(), 0) { Text = "ab", MaxLength = 6 }.Sized(600, 100));
        var ended = new List<string>();
        field.EditEnded += ended.Add;

        // Lands at the far left and puts the caret before the "a".
        Tap(-298, 0);
        Input.Type("x😀");
        // Takes away the whole emoji, which is two chars in a string, and leaves "xab".
        Input.Key(EditKey.Backspace);
        Input.Key(EditKey.Right);
        Input.Compose("に");
        // Pressed while a composition is open, so it leaves the text alone; the composed letter is
        // shown at the caret but is not yet part of Text.
        Input.Key(EditKey.Backspace);
        Step();
        Assert.Equal(("xab", "xaにb"), (field.Text, field.Descendants<Label>().First().Shown));

        // The line break is dropped, and the limit of 6 leaves room for three more characters
        // beside "xab", so "45" is lost.
        Input.Type("日\n2345");
        Step();
        // A tap outside ends the edit, so the typing after it reaches no field.
        Tap(0, 500);
        Input.Type("unheard");
        Step();

        field.Focus();
        Input.Key(EditKey.Backspace);
        // Escape takes back the deletion, and the edit still reports its end, with the text it
        // began with.
        Input.Key(EditKey.Escape);
        Step();
        Assert.Equal(["xa日23b", "xa日23b"], ended);
        Assert.False(Input.WantsText);
    }

    private T Show<T>(T node)
        where T : Node
    {
        Scenes.Keep(new Canvas(0) { node });
        Step();
        return node;
    }

    /// <summary>Taps at an offset from the middle of the screen, y down.</summary>
    private void Tap(float x, float y)
    {
        Input.Press(s_Middle + new Vector2(x, y));
        Input.Release(s_Middle + new Vector2(x, y));
        Step(20);
    }

    /// <summary>
    /// Ten moves, one a step, give the drag a speed. Resting steps before the release let that
    /// speed die away, which separates a slow drag from a flick.
    /// </summary>
    private void Drag(float x, float y, int restSteps = 0)
    {
        const int Moves = 10;
        Input.Press(s_Middle);
        Step();
        for (var move = 1; move <= Moves; move++)
        {
            Input.Move(s_Middle + (new Vector2(x, y) * move / Moves));
            Step();
        }

        Step(restSteps);
        Input.Release(s_Middle + new Vector2(x, y));
        Step();
    }

    /// <summary>
    /// Keeps the last item it was given so that the test can read which items the list shows.
    /// </summary>
    private sealed class NumberRow : Node, IListRow
    {
        public object? Item { get; private set; }

        public void UpdateItemData(object data) => Item = data;

        public void Hide() => Active = false;
    }
}
