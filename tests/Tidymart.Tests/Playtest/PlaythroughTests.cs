/*
 * Drives small scenes through Playthrough and checks the driver itself: which taps it allows, how
 * time and clocks move, what a restart keeps, and how games share a thread. A test builds its
 * nodes in a lambda, acts through the game's chained calls, then reads the result from the nodes
 * or from static state such as Time and DeviceClock. That static state belongs to the game used
 * last, so the order of calls matters wherever two games are alive. Pad counts its clicks and
 * QuitCounter counts its quits in the save, which gives the tests something to observe.
 */
using Tidymart.Platform;
using Tidymart.Playtest;

namespace Tidymart.Tests.Playtest;

public sealed class PlaythroughTests
{
    [Fact]
    public void A_tap_goes_to_the_one_node_of_that_name_that_is_not_covered()
    {
        // Both pads answer to the name "Pad". The blocking node fills the canvas between them, so
        // the first is covered, while the second is added after it and stays in reach.
        var (behind, inFront) = (new Pad(), new Pad());
        using var game = Playthrough.Showing(() => new Canvas(0) { behind, new Node().Fill().Blocking(), inFront.At(0, 400) });
        game.Tap("Pad");
        Assert.Equal((0, 1), (behind.Clicks, inFront.Clicks));
    }

    [Theory]
    [InlineData("Covered/Pad", "is covered by")]
    [InlineData("Disabled/Pad", "is disabled")]
    [InlineData("Outside/Pad", "is out of reach")]
    [InlineData("Hidden/Pad", "no such active node")]
    [InlineData("Twins/Pad", "ambiguous")]
    public void A_tap_that_a_player_could_not_make_fails_and_says_why(string path, string reason)
    {
        // One canvas holds the five cases, so a path such as "Twins/Pad" must be resolved inside
        // its own parent. The twins stand 300 to either side and are both tappable, which leaves
        // the driver no way to choose.
        using var game = Playthrough.Showing(() => new Canvas(0)
        {
            new Node { new Pad(), new Node().Sized(300).Blocking() }.Named("Covered").At(0, 600),
            new Node { new Pad { Interactable = false } }.Named("Disabled"),
            new Node { new Pad() }.Named("Outside").At(900, 0),
            new Node { new Pad().Hidden() }.Named("Hidden"),
            new Node { new Pad().At(-300, 0), new Pad().At(300, 0) }.Named("Twins").At(0, -600),
        });
        Assert.Contains(reason, Assert.Throws<PlaythroughException>(() => game.Tap(path)).Message);
    }

    [Fact]
    public void A_tap_waits_for_its_node_to_slide_in()
    {
        var pad = new Pad().At(3000, 0);
        using var game = Playthrough.Showing(() => new Canvas(0) { pad });
        // The pad moves 150 a step from 3000, so it needs 20 steps to reach 0. The tap is asked
        // for before the first of them and has to let the steps run.
        pad.Wait.Repeat(0, Time.StepSeconds, () => pad.At(Math.Max(pad.Offset.X - 150, 0), 0));
        game.Tap("Pad");
        Assert.Equal(1, pad.Clicks);
    }

    [Fact]
    public void An_exception_in_a_forgotten_flow_fails_the_run()
    {
        using var game = Playthrough.Showing(() => new Node());
        ThrowLaterAsync().Forget();
        // The flow throws after one second, within the two that are waited. The driver's own
        // exception wraps the original one, so the type is checked on InnerException.
        Assert.IsType<FormatException>(Assert.Throws<PlaythroughException>(() => game.Wait(2)).InnerException);

        static async Task ThrowLaterAsync()
        {
            await World.Current.Wait.Seconds(1);
            throw new FormatException();
        }
    }

    [Fact]
    public void A_restart_keeps_the_save_and_only_a_clean_one_warns_the_game()
    {
        // The save starts at 5. The clean restart runs OnApplicationQuit and makes it 6; the power
        // cut skips that call, so the 6 survives unchanged.
        using var game = Playthrough.Showing(() => new QuitCounter(), new() { Save = { ["quits"] = 5 } });
        Assert.Equal(6, game.Restart().Saves.Load("quits", 0));
        Assert.Equal(6, game.RestartAfterPowerCut().Saves.Load("quits", 0));
    }

    [Fact]
    public void Setting_the_wall_clock_leaves_the_monotonic_one_alone()
    {
        using var game = Playthrough.Showing(() => new Node());
        var (now, uptime) = (DeviceClock.UtcNow, DeviceClock.Uptime);
        game.Clock.UtcNow -= TimeSpan.FromDays(1);
        // Three seconds pass by steps and seven by hand during the pause, so both clocks gain ten.
        // The day taken off shows up in UtcNow and not in Uptime.
        game.Wait(3).Pause().Clock.Advance(TimeSpan.FromSeconds(7));
        Assert.Equal(now.AddDays(-1).AddSeconds(10), DeviceClock.UtcNow);
        Assert.Equal(uptime + TimeSpan.FromSeconds(10), DeviceClock.Uptime);
    }

    [Fact]
    public void Two_games_run_side_by_side_and_the_thread_is_in_the_one_used_last()
    {
        using var first = Playthrough.Showing(() => new Node());
        var start = Time.StepCount;
        using (var second = Playthrough.Showing(() => new Node()))
        {
            // Each call on a game puts the thread into it, so Time.StepCount reads 10 steps for
            // the first game and then 1 for the second, counted from the same start.
            first.Step(10).Saves.Save("key", 1);
            Assert.Equal(start + 10, Time.StepCount);
            Assert.False(second.Step().Saves.Exists("key"));
            Assert.Equal(start + 1, Time.StepCount);
        }

        // Disposing the second game puts the thread back into the first, whose ten steps are still
        // counted.
        Assert.Equal(start + 10, Time.StepCount);
    }

    [Fact]
    public void Two_whole_games_at_home_keep_their_own_player_language_and_screens()
    {
        using var english = Playthrough.AtHome(new() { Coins = 150 });
        using var german = Playthrough.AtHome(new() { Coins = 900, Settings = new() { Device = new() { Language = "de" } } });
        english.UntilHomeReady().Tap("Settings");
        german.UntilHomeReady().Wait(1);
        // The English game is stepped again after the German one, so a language or screen leaking
        // across would show in the values read below.
        english.Wait(1);

        Assert.Equal(
            ("150", "en-US", true),
            (english.Text("CoinBar"), english.Read(() => Strings.Language), english.Shows("SettingPanel")));
        Assert.Equal(
            ("900", "de", false),
            (german.Text("CoinBar"), german.Read(() => Strings.Language), german.Shows("SettingPanel")));
    }

    private sealed class Pad : Touchable
    {
        public Pad() => Size = new Vector2(200);

        public int Clicks { get; private set; }

        protected override void OnPointerClick() => Clicks++;
    }

    private sealed class QuitCounter : Node
    {
        protected override void OnApplicationQuit() =>
            PlatformServices.Current.Saves.Save("quits", PlatformServices.Current.Saves.Load("quits", 0) + 1);
    }
}
