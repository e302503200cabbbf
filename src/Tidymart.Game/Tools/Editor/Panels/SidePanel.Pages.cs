/*
 * Each iterator here yields the controls of one page, and Refresh adds them to the panel's column.
 * The controls read and write the draft through lambdas, so there is no separate step that applies
 * an edit. Count and Margin are Measure with other steps and limits, and Measure builds the
 * caption and the number field. Redrawing is for writes that the board has to show, and Refreshing
 * is for changes that add or remove rows of the page itself.
 */
using Tidymart.Game.Board.Records;
using Tidymart.Game.SecondMode.Records;
using Tidymart.Game.Tools.Editor.Drafts;

namespace Tidymart.Game.Tools.Editor.Panels;

// The fields of each page.
internal sealed partial class SidePanel
{
    /// <summary>How far from the origin anything can be put, in world units.</summary>
    private const float Reach = 200;
    private const float PositionStep = 0.05f;
    private const float MarginStep = 0.1f;
    private const float SmallestMargin = -10;
    private const float LargestMargin = 30;
    private const int MostTriples = 500;
    private const int MostPerShelf = 99;

    private IEnumerable<Node> LevelFields()
    {
        // Choice does not redraw by itself as Measure does, so the wrapper is needed here. The
        // difficulty below is written without a redraw.
        yield return Controls.Choice("Level type", builder.LevelType, Redrawing<LevelType>(type => builder.LevelType = type));
        yield return Controls.Choice("Difficulty", builder.Difficulty, difficulty => builder.Difficulty = difficulty);
        yield return Measure("Seconds", () => builder.TimePlay, time => builder.TimePlay = time, step: 10, min: 0, max: 9999);
        yield return Count("Empty slots", () => builder.EmptySlot, slots => builder.EmptySlot = slots);
        // The remaining fields belong to LevelBuilder alone, so the page of another kind of draft
        // ends after the four shared ones.
        if (builder is not LevelBuilder level)
        {
            yield break;
        }

        yield return Count("Triples", () => level.PairAmount, amount => level.PairAmount = amount, max: MostTriples);
        yield return Count("Mystery goods", () => level.MysteryAmount, amount => level.MysteryAmount = amount, max: MostTriples);
        yield return Measure("Ledge height", () => level.BoundPos, height => level.BoundPos = height);
        // X is changed on a copy that is then assigned whole, so Y keeps its value. The next line
        // does the reverse.
        yield return Margin("Extra view width", () => level.CameraBuf.X, x => level.CameraBuf = level.CameraBuf with { X = x });
        yield return Margin("Extra view height", () => level.CameraBuf.Y, y => level.CameraBuf = level.CameraBuf with { Y = y });
    }

    private IEnumerable<Node> ShelfFields()
    {
        // The lambdas below hold on to this shelf. The page must therefore be rebuilt when the
        // selection changes, or its fields would go on editing the shelf selected before.
        if (board.Selected is not { } shelf)
        {
            yield return new Image("icons/hand").Sized(160);
            yield return Texts.Paragraph(
                "Click a shelf to edit it, and drag it to move it. Drag the wall to pan, and turn the wheel to zoom.",
                Fonts.Caption,
                Controls.Width);
            yield break;
        }

        yield return Texts.Line(shelf.Kind.Name, Fonts.Heading, Controls.Width);
        yield return Measure("Across", () => shelf.Position.X, x => shelf.Position = shelf.Position with { X = x });
        yield return Measure("Height", () => shelf.Position.Y, y => shelf.Position = shelf.Position with { Y = y });
        if (shelf.Kind.Travels)
        {
            yield return Controls.Choice("Direction", shelf.Direction, Redrawing<Direction>(way => shelf.Direction = way));
            yield return Measure("Speed", () => shelf.Speed, speed => shelf.Speed = speed, min: 0);
            yield return Count("Lane", () => shelf.Group, lane => shelf.Group = lane);
        }

        // This is the same test of slots with which ShelfView decides whether to draw a lock, so a
        // shelf with a single slot gets neither the field nor the picture.
        if (builder is LevelBuilder && shelf.Kind.Slots > 1)
        {
            yield return Count("Matches to unlock", () => shelf.LockTurn, turns => shelf.LockTurn = turns);
        }

        if (shelf.Kind == ShelfKind.One)
        {
            yield return Count("Goods", () => shelf.ItemAmount, amount => shelf.ItemAmount = amount, min: 1);
        }

        yield return new Node().Sized(Theme.SmallGap);
        yield return Controls.Small("Duplicate", board.DuplicateSelected);
        yield return Controls.Small("Delete", board.DeleteSelected, Theme.Red);
    }

    private IEnumerable<Node> OrderFields(PS_LevelBuilder stall)
    {
        var orders = stall.Orders;
        yield return Controls.Caption("Wishes of each order");
        // Each pass has its own index for the lambdas to capture; the counter of a for loop would
        // be shared, and would end up past the last order.
        foreach (var index in Enumerable.Range(0, orders.Count))
        {
            // A row finds its order by position, so removing one must rebuild the page. With three
            // orders, removing the first moves the others to 0 and 1, and an old third row would
            // read index 2, past the end of the list.
            yield return new Row(6)
            {
                Texts.Box(index + 1, Fonts.Caption, 48, NumberField.Height),
                new NumberField($"Order{index}", () => orders[index].itemAmount, wishes => orders[index] = new((int)wishes))
                {
                    // Step stays null, so the field rounds before the cast to int: 2.6 typed gives
                    // 3 wishes, not 2.
                    Min = 1,
                    Max = PS_OrderData.MostWishes,
                }.Sized(240, NumberField.Height),
                Buttons.Round($"Remove{index}", "icons/close", Refreshing(() => orders.RemoveAt(index)), Theme.Red).Sized(70, 76),
            };
        }

        yield return Controls.Small("Add order", Refreshing(stall.AddOrder), Theme.Green);
    }

    private IEnumerable<Node> ToolFields()
    {
        // The starting tools are stored on LevelBuilder only; the two buttons further down are
        // offered for any draft.
        if (builder is LevelBuilder level)
        {
            yield return Controls.Caption("Play starts with");
            yield return Controls.Toggle("Hammer", level.StartWithHammer, isOn => level.StartWithHammer = isOn);
            yield return Controls.Toggle("Extra time", level.StartWithClock, isOn => level.StartWithClock = isOn);
            yield return Controls.Toggle("Double stars", level.StartWithBonus, isOn => level.StartWithBonus = isOn);
        }

        yield return Controls.Caption("This level");
        yield return Controls.Small("Clean up", onCleanUp, Theme.Red);
        yield return Controls.Caption("The whole folder");
        yield return Controls.Small("Resave all", onResaveAll);
    }

    /// <summary>
    /// A null step makes the field round to whole numbers, so the cast does not cut a typed
    /// fraction down. The getter is wrapped in a lambda because a Func of int does not convert to a
    /// Func of float.
    /// </summary>
    private Column Count(string caption, Func<int> read, Action<int> write, int min = 0, int max = MostPerShelf) =>
        Measure(caption, () => read(), value => write((int)value), step: null, min, max);

    private Column Margin(string caption, Func<float> read, Action<float> write) =>
        Measure(caption, read, write, MarginStep, SmallestMargin, LargestMargin);

    /// <summary>
    /// Redrawing is applied here, so callers pass a plain write. The board is then redrawn at each
    /// accepted keystroke, not just when the edit ends.
    /// </summary>
    private Column Measure(
        string caption, Func<float> read, Action<float> write, float? step = PositionStep, float min = -Reach, float max = Reach)
    {
        var field = new NumberField(caption, read, Redrawing(write)) { Step = step, Min = min, Max = max };
        return new Column { Controls.Caption(caption), field.Sized(Controls.Width, NumberField.Height) };
    }

    /// <summary>
    /// Combined delegates run in order, so the draft holds the new value by the time the board
    /// redraws. Swapping them would draw the old one.
    /// </summary>
    private Action<T> Redrawing<T>(Action<T> write) => write + (_ => board.Redraw());

    /// <summary>
    /// Refresh comes second so that the rows are built from the changed list.
    /// </summary>
    private Action Refreshing(Action change) => change + Refresh;
}
