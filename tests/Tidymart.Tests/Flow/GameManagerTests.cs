/*
 * Drives whole launches and scene changes through a simulated game and checks what the game
 * manager does with saves, the clock, remote values, curtains and the connection. Launch tests
 * seed the save or the settings, restart after a span of time and read the save back. The remote
 * tuning tests share TunedRemotely, which waits until the remote values have been handled, and
 * LoggedRecords, which turns log lines into the form that the stored records are compared in. The
 * scene and curtain tests run in a level or at home and look at placement, tune and touch while a
 * change is under way.
 */
using Tidymart.Game.Board;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Core;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Flow;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Devices;
using Tidymart.Platform.Files;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;

namespace Tidymart.Tests.Flow;

public sealed class GameManagerTests
{
    /// <summary>
    /// The colon keeps the summary line, which begins with "Remote levels:", out of the records.
    /// </summary>
    private const string RecordLine = "Remote level: ";

    private static GameManager Manager => GameManager.Instance;

    /// <summary>
    /// The first launch counts as day 1, and the next is counted by elapsed time: 23 hours later it
    /// is still 1, 25 hours later it is 2.
    /// </summary>
    [Theory]
    [InlineData(23, 1)]
    [InlineData(25, 2)]
    public void A_login_day_is_counted_a_whole_day_after_the_last(int hoursAway, int days)
    {
        using var game = Playthrough.Start().Restart(TimeSpan.FromHours(hoursAway));
        Assert.Equal(days, game.Saves.Load("Game_DayLogin", 0));
    }

    /// <summary>
    /// The window lasts 3 days. After 2 days one day is left and the coins stay. After 4 days the
    /// bank is emptied and gets a new 3 days, unless it still rests: with 5 days of rest the limit
    /// stays one day in the past and the 700 coins remain.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(4, 0, true)]
    [InlineData(4, 5, false)]
    public void The_piggy_bank_starts_afresh_once_its_window_and_its_rest_are_over(int daysAway, int restDays, bool isRenewed)
    {
        using var game = Playthrough.Start();
        PiggyBank.SetCoin(700);
        PiggyBank.SetReOpenTime(DeviceClock.Now.AddDays(restDays));
        game.Restart(TimeSpan.FromDays(daysAway));
        Assert.Equal(isRenewed ? 0 : 700, PiggyBank.Coin());
        Assert.Equal(isRenewed ? 3 : 3 - daysAway, (PiggyBank.LimitedTime() - DeviceClock.Now).TotalDays, precision: 3);
    }

    [Theory]
    [InlineData(BuildKind.Marketing, true)]
    [InlineData(BuildKind.Publish, false)]
    public void Only_the_marketing_build_is_free_of_ads(BuildKind version, bool noAds)
    {
        using var game = Playthrough.Start(new() { Settings = new() { Version = version } });
        Assert.Equal(noAds, GameData.NoAds());
    }

    [Fact]
    public void A_launch_shuffles_the_looping_levels_when_that_is_due()
    {
        using var game = Playthrough.Start(new() { Save = { ["Game_LevelLoopGenerateNeed"] = true } });
        var loop = game.Saves.Load<int[]>("Game_LevelLoop", []);
        // The range is levels 25 to 189. Comparing in sorted order shows that each is there once,
        // and the next line that the order was changed.
        Assert.Equal(Enumerable.Range(25, 165), loop.Order());
        Assert.NotEqual(loop.Order(), loop);
        // The second launch must leave the list alone, as the need for a shuffle was cleared by
        // the first.
        Assert.Equal(loop, game.Restart().Saves.Load<int[]>("Game_LevelLoop", []));
        Assert.False(GameData.LevelLoopGenerateNeed());
    }

    /// <summary>
    /// An empty list is valid and clears the stored tuning, whereas empty text, null, a lone
    /// object, a null element or an id of the wrong type leave level 7 as it was and log nothing. A
    /// time too large to hold, 1e40, costs only its own record, and so does an id outside 1 to 189.
    /// Of two records for level 40 the first wins, and fields left out are stored as 0.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":40,"time":150,"extra_pair":6,"extra_empty_slot":3,"new":1},{"id":40}]""", "40 150 6 3", "40 150 6 3")]
    [InlineData("[]", "", "")]
    [InlineData("", "7 90 0 0", "")]
    [InlineData("null", "7 90 0 0", "")]
    [InlineData("""{"id":40}""", "7 90 0 0", "")]
    [InlineData("""[{"id":40},null]""", "7 90 0 0", "")]
    [InlineData("""[{"id":"forty"}]""", "7 90 0 0", "")]
    [InlineData("""[{"id":40,"time":150},{"id":41,"time":1e40,"extra_pair":3}]""", "40 150 0 0", "40 150 0 0")]
    [InlineData("""[{"id":0,"time":9},{"id":-1},{"id":190},{"id":189,"time":60},{"id":1,"time":70}]""", "189 60 0 0, 1 70 0 0",
        "189 60 0 0, 1 70 0 0")]
    public void Remote_tuning_is_replaced_only_by_a_list_of_levels_and_each_record_kept_is_logged(
        string remote, string stored, string logged)
    {
        using var game = TunedRemotely(remote, out var levels);
        Assert.Equal(stored, string.Join(", ", levels.Select(l => $"{l.id} {l.time} {l.extra_pair} {l.extra_empty_slot}")));
        Assert.Equal(logged, string.Join(", ", LoggedRecords(game)));
    }

    /// <summary>
    /// With 189 levels, twice runs from 2 to 568 and the ids from 1 to 284. Level 1 comes from 2
    /// with a time of 100 and again from 3 with 101, so a stored time of 101 would mean that the
    /// later record had won.
    /// </summary>
    [Fact]
    public void Remote_tuning_keeps_one_record_for_each_level_there_is_and_logs_them_and_their_count()
    {
        // Each level twice, the first of them the one that the loader takes, and more levels than there are.
        var remote = StoredJson.Write(
            Enumerable.Range(2, 3 * GameData.m_LevelMax).Select(twice => new LevelRemoteData(twice / 2, 100 + twice % 2)));

        using var game = TunedRemotely(remote, out var levels);

        Assert.Equal(Enumerable.Range(1, GameData.m_LevelMax), levels.Select(level => level.id));
        Assert.All(levels, level => Assert.Equal(100, level.time));
        Assert.Equal(levels.Select(level => $"{level.id} 100 0 0"), LoggedRecords(game));
        var count = Assert.Single(game.Log.Lines, line => line.StartsWith("Remote levels:", StringComparison.Ordinal));
        // The number looked for is that of the records received, 567 for 189 levels, not of those
        // kept.
        Assert.Contains($"{3 * GameData.m_LevelMax}", count);
    }

    [Fact]
    public void A_scene_changes_only_behind_the_curtain_which_wears_the_level_theme()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal()).UntilSwitched();
        // Set before leaving, because the curtain takes its picture from the level type.
        LevelManager.Instance.LevelType = LevelType.Hard;
        game.Do(Manager.LoadHome).UntilScene(SceneId.Home);
        var street = Assert.Single(game.FindAll<Image>(), image => image.Picture == "themes/hard-loading");
        // The home scene is already loaded here, yet the curtain still covers the middle of the
        // screen and the placement is still that of the level; it becomes Home only with the end
        // of the switch.
        Assert.Equal((Screen.Size / 2, Placement.InGame), (street.ScreenCentre, Manager.Placement));

        Assert.False(game.UntilSwitched().Has("ChangeSceneContainer"));
        Assert.Equal((Placement.Home, AudioEnum.HomeMusic), (Manager.Placement, game.Tune));
    }

    [Fact]
    public void Leaving_a_level_before_it_has_started_does_not_start_it_at_home()
    {
        using var game = Playthrough.AtHome(new() { Level = 8, TutorialState = 8 });
        // Home is asked for as soon as the placement says InGame, before the level has started.
        // The four seconds give a start left pending the time to betray itself by changing the
        // tune.
        game.Do(Manager.LoadInGame).Until(() => Manager.Placement == Placement.InGame).Do(Manager.LoadHome).Wait(4);
        Assert.Equal((SceneId.Home, AudioEnum.HomeMusic), (game.Scene, game.Tune));
    }

    [Fact]
    public void The_ad_curtain_calls_back_when_it_has_moved_and_holds_touch_meanwhile()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal());
        var calls = new List<string>();
        // Hiding a curtain that is not up must not call back, so "never" may not appear in the
        // list below.
        game.Do(() => Manager.HideBlur(() => calls.Add("never"))).Wait(1);
        game.Do(() => Manager.ShowBlur(() => calls.Add($"up {game.Find("AdCurtain").Alpha}"))).Wait(1);
        Assert.False(ControllerManager.Instance.Enable);
        game.Do(() => Manager.HideBlur(() => calls.Add($"down {game.Has("AdCurtain")}"))).Wait(1);
        Assert.Equal(["up 1", "down False"], calls);
        Assert.True(ControllerManager.Instance.Enable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_connection_stops_the_game_until_a_check_finds_it_and_then_leaves_a_pause_alone(bool isPaused)
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Settings = new() { RequiredInternet = true } });
        if (isPaused)
        {
            game.Tap("Pause");
        }

        game.Platform.Switches.Reachability = Reachability.NotReachable;
        var stoppedAt = game.Step().Read(() => Time.GameSeconds);
        // The left side runs first: Retry is tapped while there is still no connection, and mobile
        // data comes back just after. The check that this tap began is still running 2.5 seconds
        // later, so the game has to be standing still.
        game.Wait(2).Tap("Retry").Platform.Switches.Reachability = Reachability.MobileData;
        game.Wait(2.5f);
        Assert.Equal((stoppedAt, false, false), (Time.GameSeconds, Manager.InternetReached, ControllerManager.Instance.Enable));

        game.UntilGone(nameof(InternetCheckPanel), within: 1).Step(2);
        // A game paused beforehand must stay stopped and without touch, since regaining the
        // connection may lift only its own stop.
        Assert.Equal((true, !isPaused, !isPaused), (Manager.InternetReached, Time.Delta > 0, ControllerManager.Instance.Enable));
    }

    /// <summary>The records that the log says were stored, each as its four fields.</summary>
    private static IEnumerable<string> LoggedRecords(Playthrough game) => game.Log.Lines
        .Where(line => line.StartsWith(RecordLine, StringComparison.Ordinal))
        .Select(line => line[RecordLine.Length..].Replace(" - ", " ", StringComparison.Ordinal));

    /// <summary>A launch whose remote values tune levels over a stored tuning of level 7, and what is stored after it.</summary>
    private static Playthrough TunedRemotely(string remote, out LevelRemoteData[] stored)
    {
        // The caller owns the playthrough returned and has to dispose of it.
        var game = Playthrough.Start(new()
        {
            Save = { ["Remote_Level_Data"] = new[] { new LevelRemoteData(7, 90) } },
            Remote = { ["level_difficulty"] = remote },
        });
        var isLaterListenerCalled = false;
        // Added after the launch, so it relies on listeners being called in the order they were
        // added: once it has run, the game's own have stored the tuning and the save can be read.
        EventManager.AddListener(NormalEventName.GetRemoteConfig, () => isLaterListenerCalled = true);
        game.Until(() => isLaterListenerCalled);
        stored = game.Saves.Load<LevelRemoteData[]>("Remote_Level_Data", []);
        return game;
    }
}
