/*
 * Drives the level editor with scripted clicks, drags and typed values, then checks the files it
 * writes and the game it starts. A test hands its temporary folder to a builder, shows that
 * builder through Playthrough, and reads the result back from disk, from the running game or from
 * the builder itself. PathOf and Shipped locate the saved and the shipped levels. One test calls
 * SaveLevel directly, without the editor's buttons.
 */
using System.Runtime.Versioning;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Flow;
using Tidymart.Game.SecondMode.Records;
using Tidymart.Game.Tools.Editor;
using Tidymart.Game.Tools.Editor.Drafts;
using Tidymart.Playtest;
using Tidymart.Tests.Platform;

namespace Tidymart.Tests.Tools;

public sealed class EditorTests : IDisposable
{
    private const string SavedLine = "Level saved successfully!";

    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so every case starts
    /// with an empty folder. The file counts and the bare level numbers below rely on that.
    /// </summary>
    private readonly string m_Folder = Directory.CreateTempSubdirectory("tidymart-").FullName;

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Theory]
    [InlineData("Levels")]
    [InlineData("PS_Levels")]
    public void Resaving_the_shipped_levels_changes_no_byte(string mode)
    {
        var shipped = Directory.GetFiles(Shipped(mode)).ToDictionary(path => Path.GetFileName(path), File.ReadAllText);
        foreach (var (name, text) in shipped)
        {
            // The blank line shows that the file was really written again.
            File.WriteAllText(Path.Combine(m_Folder, name), text + "\n");
        }

        using var game = Playthrough.InEditor(mode == "Levels" ? new LevelBuilder(m_Folder) : new PS_LevelBuilder(m_Folder));
        game.Click("ToolsTab").Click("Resave all").UntilSays("was saved again");

        // The count catches extra files, which the next check would miss because it only walks the
        // shipped names.
        Assert.Equal(shipped.Count, Directory.GetFiles(m_Folder).Length);
        Assert.All(shipped, file => Assert.Equal(file.Value, File.ReadAllText(Path.Combine(m_Folder, file.Key))));
    }

    [Fact]
    public void A_level_made_from_nothing_is_played_and_saved_as_designed()
    {
        using var game = Playthrough.InEditor(new LevelBuilder(m_Folder));
        // The second click on Red_06 takes it out again, so Red_05 and Red_07 remain.
        game.Enter("Seconds", "90").Click("Triples/Less").Click("StockTab").Click("Red").Click("Catalogue/Red_05");
        game.Click("Catalogue/Red_06").Click("Catalogue/Red_07").Click("Catalogue/Red_06");
        // Delete removes the four-slot shelf just added, which leaves three normal shelves: the
        // first, its duplicate and the last one added.
        game.Click("Add Shelf").Click("Duplicate").Click("Add Four slots").Click("Delete").Click("Add Shelf");
        var dragged = game.FindAll("ShelfView")[^1].ScreenCentre;
        // Screen y grows downwards, so -108 lifts the shelf to y 2.45 in the level. The 6 pixels
        // sideways are dropped on release, as the saved x is exactly 0.
        game.Drag(dragged, game.FindAll("ShelfView")[0].ScreenCentre + new Vector2(6, -108));
        // The height is typed with a decimal comma and must be saved as -4.5.
        game.Click("Add Moving").Enter("Height", "-4,5").Click("Lane/More").Click("Save");
        var saved = File.ReadAllText(PathOf(1));

        var level = Assets.Parse<LevelData>("saved", saved);
        Assert.Equal((90, 11), (level.timePlay, level.pairAmount));
        Assert.Equal(["Red_05", "Red_07"], level.itemType.Select(good => good.m_FinalId));
        Assert.Equal([new(0, 0), new(-3.455f, 0), new Vector2(0, 2.45f)], level.normalShelf.Select(shelf => shelf.m_Pos));
        Assert.Equal((-4.5f, 1), (level.movingShelf.Single().m_Pos.Y, level.movingShelf[0].m_Group));
        Assert.Empty(level.fourSlotShelf);

        // New empties the draft first, so what is played must have come from the saved file.
        game.Click("New").Enter("Number", "1").Click("Load").Click("Play").UntilScene(SceneId.InGame).UntilLevelReady();
        game.TapAt(game.Level.ShelfHandle.Normal[0].ScreenCentre).Wait(1);
        Assert.NotEqual(-4.5f, game.Level.ShelfHandle.Moving[0].LocalPosition.Y);
        // Raises the end of time directly instead of waiting out the 90 seconds.
        game.Do(game.Level.OnOutOfTimeLevel).UntilSays("The play test was lost.");
        game.Click("ToolsTab").Click("Extra time").Click("Play").UntilScene(SceneId.InGame).UntilLevelReady();
        // The 90 designed seconds plus 30 from Extra time.
        Assert.Equal(120, game.Level.GameHandle.TimeLeft);
        game.ClearBoard().UntilSays("The play test was won.");
        // With the old file gone, the text compared next must come from this save. It still has to
        // match, so neither the play tests nor Extra time may alter the draft.
        File.Delete(PathOf(1));
        game.Click("Save");
        Assert.Equal(saved, File.ReadAllText(PathOf(1)));
    }

    [Fact]
    public void Every_choice_of_the_editor_is_an_entry_of_every_table()
    {
        using var game = Playthrough.InEditor(new LevelBuilder(m_Folder));
        var options = Options();
        game.Click("Add Moving");
        options.AddRange(Options());
        // Adding a moving shelf changes which dropdowns are there, so options are gathered before
        // and after it. The count also keeps the check below from passing on an empty list.
        Assert.Equal(3 * 4, options.Count);
        foreach (var code in game.Read(() => Strings.Languages))
        {
            game.Do(() => Strings.Language = code);
            Assert.All(options, option => Assert.True(option.Key is { } key && Strings.IsTranslated(key), $"{code}: {option}"));
        }

        List<Phrase> Options() => [.. game.FindAll<Dropdown>().SelectMany(dropdown => dropdown.Options)];
    }

    [Fact]
    public void A_stall_is_made_saved_played_and_quit_back_to_the_editor()
    {
        using var game = Playthrough.InEditor(new PS_LevelBuilder(m_Folder));
        game.Click("Add Five slots").Drag(game.Find("Add Conveyor").ScreenCentre, new Vector2(120, 1200));
        // A new stall already holds one order, so two more make three. Order2 is the last of them,
        // its 9 is saved as MostWishes, and Remove0 drops the first, leaving two.
        game.Click("StockTab").Click("Add order").Click("Add order").Enter("Order2", "9").Click("Remove0").Click("Save");

        var level = Assets.Parse<PS_LevelData>("saved", File.ReadAllText(PathOf(0)));
        Assert.Equal([3, PS_OrderData.MostWishes], level.order.Select(order => order.itemAmount));
        // The list pattern demands exactly one conveyor. Dropped near the left edge, it must run
        // upwards.
        Assert.True(level is { fiveSlotShelf.Count: 1, oneSlotMovingShelf: [{ direction: Direction.Up, pos.X: < -3 }] });

        game.Click("Play").UntilShown("Pause");
        Assert.Equal(2, game.Stall.ShelfHandle.Shelves.Count);
        game.Tap("Pause").Tap("Quit").UntilShown(nameof(LevelEditor)).UntilSwitched();
        Assert.Equal(2, game.FindAll("ShelfView").Count);
    }

    [Fact]
    public void A_save_that_writes_nothing_says_why_and_claims_no_success()
    {
        var builder = new PS_LevelBuilder(m_Folder);
        using var game = Playthrough.Showing(() => new Node());
        AssertRefused("Load a level");

        builder.NewLevel();
        // NewLevel supplies order 0, so this empty order is the one reported as order[1].
        builder.Orders.Add(new PS_OrderData(0));
        AssertRefused("order[1].itemAmount");

        builder.Orders.RemoveAt(1);
        // A directory in the level's place makes the write fail, and GetFiles does not list it, so
        // the folder still counts as empty.
        Directory.CreateDirectory(PathOf(0));
        AssertRefused("Level_0.json");

        void AssertRefused(string reason)
        {
            Assert.False(builder.SaveLevel());
            Assert.Contains(reason, builder.Status.Text.ToString(), StringComparison.Ordinal);
            Assert.False(game.Log.Mentions(SavedLine));
            Assert.Empty(Directory.GetFiles(m_Folder));
        }
    }

    [Fact]
    public void Neither_the_draft_nor_another_level_is_lost_by_a_slip()
    {
        File.Copy(Path.Combine(Shipped("Levels"), "Level_30.json"), PathOf(1));
        File.WriteAllText(PathOf(2), "{ broken");
        var builder = new LevelBuilder(m_Folder);
        using var game = Playthrough.InEditor(builder);
        // Read after the editor has opened level 1, plus one for the crate added next.
        var shelves = builder.Shelves.Count + 1;

        // Discard agrees to lose the draft, yet a load that fails must still keep it.
        game.Click("Add Crate").Click("New").Click("Cancel").Enter("Number", "7").Click("Load").Click("Discard");
        Assert.True(game.Log.Mentions("Level_7 is not existing!"));
        // Level 2 exists but cannot be parsed. Saving the draft over it must ask first, and Cancel
        // must leave its text untouched.
        game.Enter("Number", "2").Click("Load").Click("Discard").Click("Save").Click("Cancel");
        Assert.Equal((shelves, "{ broken"), (builder.Shelves.Count, File.ReadAllText(PathOf(2))));

        builder.CustomItem = false;
        game.Click("Save").Click("Replace");
        Assert.True(game.Log.Mentions(SavedLine));
        Assert.Equal(7 * 42, Assets.Parse<LevelData>("saved", File.ReadAllText(PathOf(2))).itemType.Count);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_pipe_in_place_of_a_level_is_refused_and_the_editor_opens_beside_it()
    {
        var pipe = PathOf(1);
        using var _ = Obstacles.Obstruct(pipe, Obstacle.Pipe);
        var builder = new LevelBuilder(m_Folder);
        // Opening a pipe for reading can block until a writer appears, hence the time limit.
        Obstacles.EndsInTime(() => Playthrough.InEditor(builder).Dispose(), pipe);

        var refusal = ($"{pipe} is a named pipe, where Tidymart keeps a file.", true);
        Assert.Equal(refusal, (builder.Status.Text.ToString(), builder.Status.IsProblem));
        Assert.Equal(1, builder.LevelIndex);
    }

    private static string Shipped(string mode) => Path.Combine(AppContext.BaseDirectory, "assets", "levels", mode);

    private string PathOf(int number) => Path.Combine(m_Folder, $"Level_{number}.json");
}
