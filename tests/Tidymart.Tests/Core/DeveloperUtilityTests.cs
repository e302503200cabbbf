/*
 * Checks three small helpers in a running game: stored preferences, reading and writing text
 * files, and the frame rate display. Failures in the file helpers must come back as null with a
 * line in the log, so callers have to test for null.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Kit;
using Tidymart.Playtest;

namespace Tidymart.Tests.Core;

public sealed class DeveloperUtilityTests
{
    [Fact]
    public void Preferences_outlast_a_restart_and_only_a_one_is_true()
    {
        using var game = Playthrough.Showing(() => new Node());
        PrefManager.SetBool("on", true);
        PrefManager.SetInt("two", 2);
        game.Restart();

        // The key "two" exists with the value 2, so the default of true is not used, and only a
        // stored 1 reads as true.
        Assert.Equal((true, false), (PrefManager.GetBool("on"), PrefManager.GetBool("two", def: true)));
        PrefManager.Clear();
        Assert.Equal((false, 7), (PrefManager.HasKey("on"), PrefManager.GetInt("two", 7)));
    }

    [Fact]
    public void A_text_file_is_read_back_and_failures_are_logged_rather_than_thrown()
    {
        using var game = Playthrough.Showing(() => new Node());
        var path = Utils.GetLocalGamePath() + "numbers.txt";
        Assert.Null(ReadData.ReadFileToString(path));
        ReadData.WriteStringToFile(path, "3,-1");

        Assert.Equal([3, -1], ReadData.ParseIntArray(ReadData.ReadFileToString(path)!)!);
        // One bad number spoils the whole list: the 3 is not returned on its own.
        Assert.Null(ReadData.ParseIntArray("3,x"));
        Assert.Contains(game.Log.Lines, line => line.Contains("Error reading file: "));
        Assert.Contains(game.Log.Lines, line => line.Contains("Error parsing array: "));
    }

    [Fact]
    public void The_frame_rate_shows_after_its_first_measurement()
    {
        using var game = Playthrough.Showing(() => new FPSDisplay(Fonts.Small));
        Assert.False(game.Says("FPS"));
        // The first measurement takes about a second, so nothing shows at the start and the rate
        // is there after 1.1 seconds.
        Assert.Equal("FPS: 60", game.Wait(1.1f).Text("FPSDisplay"));
    }
}
