/*
 * Checks which level is loaded and with what numbers when the save, the remote tuning or a level
 * file is out of the ordinary. Each test puts its data into a GameSetup or a fixture board, enters
 * the level and reads the loaded record. The fixture boards are played as level 8.
 */
using Tidymart.Game.Board.Records;
using Tidymart.Game.Flow;
using Tidymart.Game.Levels.Loading;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;

namespace Tidymart.Tests.Levels;

public sealed class LevelLoadingTests
{
    /// <summary>
    /// Level 189 still plays itself. The later rows fit the remainder by the list's length: 190
    /// leaves 1 and gets 40, 378 leaves 0 and gets 30. The saved number stays as it was.
    /// </summary>
    [Theory]
    [InlineData(189, 189)]
    [InlineData(190, 40)]
    [InlineData(378, 30)]
    public void Past_the_last_level_the_loop_list_chooses(int saved, int played)
    {
        using var game = Playthrough.InLevel(saved, new() { Save = { ["Game_LevelLoop"] = new[] { 30, 40, 50 } } });
        Assert.Equal((played, saved), (game.Level.LevelIndex, game.Saved.Level));
    }

    /// <summary>
    /// The board has 300 seconds, 10 triples and 7 empty slots of its own. A value out of bounds
    /// falls back to these alone: 7 - 5 = 2 slots is refused, while 7 - 4 = 3 is taken. The largest
    /// int must not slip through by overflowing the sum.
    /// </summary>
    [Theory]
    [InlineData(120, 6, -4, 120, 16, 3)]
    [InlineData(119.9f, -6, -5, 300, 10, 7)]
    [InlineData(600.5f, 491, 1, 300, 10, 8)]
    [InlineData(600, int.MaxValue, int.MaxValue, 600, 10, 7)]
    [InlineData(300, 0, 1000, 300, 10, 7)]
    public void Remote_tuning_applies_value_by_value_within_bounds(
        float time, int extraPairs, int extraSlots, float seconds, int pairs, int emptySlots)
    {
        // Only the first entry for level 8 may count; neither the one for level 7 nor the second
        // for 8 shows in the results.
        LevelRemoteData[] tuning = [new(7, 200, 1, 1), new(8, time, extraPairs, extraSlots), new(8, 500, 2, 2)];
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Save = { ["Remote_Level_Data"] = tuning } });
        var record = game.Level.LevelData;
        Assert.Equal((seconds, pairs, emptySlots), (game.Level.GameHandle.TimeLeft, record.pairAmount, record.emptySlot));
    }

    [Fact]
    public void A_bad_level_is_logged_and_an_earlier_one_is_played_under_its_number()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(pairs: 0));
        Assert.Equal(8, game.Level.LevelIndex);
        Assert.NotEmpty(game.Level.ItemHandle.Front);
        Assert.Contains(game.Log.Errors, line => line.Contains("Level_8.json") && line.Contains("pairAmount"));
    }

    [Fact]
    public void With_no_level_to_fall_back_on_the_player_is_told_and_taken_home()
    {
        // Level 1 is broken as well, so falling back from level 2 finds nothing to play.
        var setup = new GameSetup { Assets = { [LevelFiles.PathOf("Levels", 1)] = "{", [LevelFiles.PathOf("Levels", 2)] = "{" } };
        using var game = Playthrough.EnteringLevel(2, setup).UntilScene(SceneId.Home).Wait(2);
        Assert.True(game.Says("This level could not be loaded."));
    }
}
