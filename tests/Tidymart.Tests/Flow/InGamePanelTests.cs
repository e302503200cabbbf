/*
 * Exercises what the player sees on the panel during a level: the clock, combo, stars, mascot,
 * notices and skill bar. Most tests open a level with InPlay, which starts play at once, and then
 * set the clock or call Match to bring about a state without moving anything on the board. They
 * let time pass and read texts, scales or moods back from the screen. InLastMinute prepares the
 * clock just above a minute for a normal level or a stall, so that the layout can be checked at
 * the peak of the throb.
 */
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow.InGame;
using Tidymart.Game.Kit;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;
using Tidymart.Playtest.Screens;
using static Tidymart.Tests.SecondMode.Stalls;

namespace Tidymart.Tests.Flow;

public sealed class InGamePanelTests
{
    /// <summary>
    /// The text drops fractions, but the colour goes by the uncut time: 60.01 reads 1:00 and stays
    /// untinted, while 60 reads the same and is already reddened. The limits of 60 and 30 belong to
    /// the redder side. Time below zero reads 0:00, and a huge value stands for no limit.
    /// </summary>
    [Theory]
    [InlineData(600, "10:00", 1)]
    [InlineData(599.9f, "9:59", 1)]
    [InlineData(60.01f, "1:00", 1)]
    [InlineData(60, "1:00", 0.6f)]
    [InlineData(59.9f, "0:59", 0.6f)]
    [InlineData(30, "0:30", 0.3f)]
    [InlineData(-0.01f, "0:00", 0.3f)]
    [InlineData(9_999_999, "∞", 1)]
    public void The_timer_cuts_to_whole_seconds_and_reddens(float time, string text, float green)
    {
        using var game = Playthrough.Showing(() => new Canvas { new InGameTimeFrame(room: 400) });

        game.Find<InGameTimeFrame>().SetTime(time, useAnim: true);

        Assert.Equal((text, green), (game.Text("Time"), game.Find("Time").Tint.G));
    }

    [Fact]
    public void The_timer_throbs_in_the_last_minute_and_settles_when_time_is_gained()
    {
        using var game = InPlay();
        // The throb scales the first child and not the InGameTimeFrame itself, so that child is
        // what has to be watched.
        var (clock, frame) = (game.Level.GameHandle, game.Find<InGameTimeFrame>().Children[0]);

        // After two seconds 58.5 are left, well inside the last minute.
        clock.TimeLeft = 60.5f;
        game.Wait(2).Until(() => frame.Scale.X > 1.15f, within: 1);
        clock.TimeLeft = 100;
        game.Wait(0.5f);

        Assert.Equal((Vector2.One, 0), (frame.Scale, frame.Rotation));
    }

    [Theory]
    [InlineData(false, "InGamePanel/Level", "Stars", "Pause")]
    [InlineData(true, "Level", "Coins", "CoinIcon", "Pause")]
    public void At_the_height_of_its_throb_the_clock_keeps_clear_of_its_neighbours(bool isStall, params string[] neighbours)
    {
        using var game = InLastMinute(isStall);
        var frame = game.UntilClockPeaks().Find<InGameTimeFrame>().Children[0];

        // The star icon belongs to the panel of a normal level, so a stall has none to check.
        Node[] icons = isStall ? [] : [game.Find<InGamePanel>().StarTrans];

        // Without this the bounds below could be compared while the clock is at rest, and would
        // prove nothing about its peak.
        Assert.InRange(frame.Scale.X, 1.2f, 1.25f);
        Assert.All(neighbours, path => Assert.False(game.Find(path).ScreenBounds.Meets(frame.ScreenBounds), path));
        Assert.All(icons, icon => Assert.False(icon.ScreenBounds.Meets(frame.ScreenBounds), icon.ToString()));
        Assert.Empty(ScreenCheck.FindProblems(game));
    }

    [Fact]
    public void A_frozen_clock_keeps_its_ice_within_its_place_at_the_height_of_its_throb()
    {
        using var game = InLastMinute(isStall: false);
        game.Find<InGamePanel>().OnUseTimeStop(true);
        // The second of waiting lets the ice reach full opacity before a peak is sought.
        var frame = game.Wait(1).UntilClockPeaks().Find<InGameTimeFrame>().Children[0];
        var ice = frame.Children.OfType<Image>().Single(image => image.Picture?.Id == "hud/timer-ice");

        Assert.Equal(1, ice.Alpha);
        Assert.All(
            ["InGamePanel/Level", "Stars"],
            path => Assert.False(game.Find(path).ScreenBounds.Meets(ice.ScreenBounds), path));
        Assert.False(game.Find<InGamePanel>().StarTrans.ScreenBounds.Meets(ice.ScreenBounds));
    }

    [Fact]
    public void What_the_level_reports_in_every_step_allocates_nothing_within_a_second()
    {
        using var game = InPlay();
        var panel = game.Level.UI;
        // The first call may allocate, as it builds the texts. Both 100.9 and 100.5 read 1:40, so
        // the second has no new text to make. The counter covers the current thread only.
        Show(100.9f);
        var before = GC.GetAllocatedBytesForCurrentThread();

        Show(100.5f);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Show(float time)
        {
            panel.SetTime(time);
            panel.SetCombo(0);
            panel.SetTimeCombo(time / 10);
        }
    }

    /// <summary>
    /// A single match shows no bonus, so its row has just the count. From 20 on the count gives way
    /// to MAX.
    /// </summary>
    [Theory]
    [InlineData(1, "Combo x1")]
    [InlineData(4, "Combo x4", "+1")]
    [InlineData(5, "Combo x5", "+2")]
    [InlineData(18, "Combo x18", "+5")]
    [InlineData(20, "Combo MAX", "+6")]
    public void A_combo_shows_its_count_and_bonus_until_its_window_closes(int matches, params string[] texts)
    {
        using var game = InPlay();
        Match(game, matches);

        Assert.Equal(texts, game.Wait(1).Texts.Where(text => text.StartsWith("Combo") || text.StartsWith('+')));
        // The window is waited out by its bar, and the text gets another 0.3 seconds to leave.
        game.Until(() => game.Find<ProgressBar>("Combo").Value == 0, within: 26).Wait(0.3f);
        Assert.False(game.Says("Combo"));
    }

    [Fact]
    public void Stars_are_counted_when_they_land()
    {
        using var game = InPlay();
        Match(game, 5);

        // Five matches pay 3 stars, but the counter must still read 0 after half a second, while
        // they are in the air.
        game.Level.PayMatch(Vector2.Zero);

        Assert.Equal("0", game.Wait(0.5f).Text("Stars"));
        Assert.True(game.Shows<CongratulationText>());
        Assert.Equal("3", game.Wait(1.3f).Text("Stars"));
        Assert.False(game.Has(nameof(CongratulationText)));
    }

    [Fact]
    public void The_mascot_follows_the_combo_and_dozes_off()
    {
        using var game = InPlay();
        var mascot = game.Level.UI.Mascot;
        // The waits add up: the mascot is idle 12 seconds into play and asleep by 22.
        Assert.Equal(MascotState.Idle, MoodAfter(12));
        Assert.Equal(MascotState.Sleepy, MoodAfter(10));

        Match(game, 1);
        Assert.Equal(MascotState.Tap, mascot.MascotState);
        Match(game, 4);
        Assert.Equal(MascotState.Happy, mascot.MascotState);
        // Counted from the last match, being happy has worn off by 7.9 seconds and sleep comes
        // before 8.1, far sooner than at the start.
        Assert.Equal(MascotState.Idle, MoodAfter(7.9f));
        Assert.Equal(MascotState.Sleepy, MoodAfter(0.2f));

        game.Until(() => game.Level.GameHandle.Combo == 0);
        Assert.Equal(MascotState.Sad, mascot.MascotState);

        MascotState MoodAfter(float seconds) => game.Wait(seconds).Read(() => mascot.MascotState);
    }

    [Fact]
    public void Running_out_of_time_stops_the_panel_and_a_revive_wakes_it()
    {
        using var game = InPlay();
        var panel = game.Level.UI;

        game.Level.GameHandle.TimeLeft = 0.5f;
        game.Wait(20);
        Assert.Equal(("0:00", MascotState.Lose, false, true), Look());

        // The offer exists only once the level has been lost, so the wait above has to outlast the
        // end of the clock.
        game.Level.OnRevive(game.Level.Offer!.Code);
        game.Wait(0.1f);
        Assert.Equal((MascotState.Idle, true, false), (Look().Mood, Look().TakesInput, Look().Glows));
        Assert.NotEqual("0:00", Look().Time);

        (string Time, MascotState Mood, bool TakesInput, bool Glows) Look() =>
            (game.Text("InGameTimeFrame"), panel.Mascot.MascotState, panel.Interactable, game.Shows("TimeOver"));
    }

    [Fact]
    public void The_space_warning_blinks_and_begins_anew_when_shown_again()
    {
        using var game = Playthrough.Showing(() => new Canvas { new NotEnoughSpaceNotice() });
        var warning = game.Find<NotEnoughSpaceNotice>();

        warning.IsShow = true;
        // The waits add up to 8, 9, 13 and 14 seconds: the warning goes off between 8 and 9 and
        // comes back between 13 and 14.
        Assert.Equal([true, false, false, true], [ShowsAfter(8), ShowsAfter(1), ShowsAfter(4), ShowsAfter(1)]);

        warning.IsShow = false;
        warning.IsShow = true;
        Assert.True(ShowsAfter(8));

        warning.IsShow = false;
        // Looked at 1 and 7 seconds after hiding, so that a blink still running would be caught.
        Assert.Equal([false, false], [ShowsAfter(1), ShowsAfter(6)]);

        bool ShowsAfter(float seconds) => game.Wait(seconds).Says("Not enough space!");
    }

    [Fact]
    public void One_notice_shows_at_a_time_unless_another_is_forced()
    {
        using var game = InPlay();

        // The second call is refused while the first notice shows, and the forced one joins it.
        // Three seconds later both are gone, so a plain call gives one again.
        Assert.Equal([1, 1, 2], [Play(isForce: false), Play(isForce: false), Play(isForce: true)]);
        game.Wait(3);
        Assert.Equal(1, Play(isForce: false));

        int Play(bool isForce) => game.Do(() => game.Level.UI.PlayNotice(6, 5, isForce)).FindAll<NoticeText>().Count;
    }

    [Theory]
    [InlineData(false, 1690)]
    [InlineData(true, 1765)]
    public void The_skill_bar_leaves_room_for_the_banner(bool noAds, float middle)
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { NoAds = noAds });

        Assert.Equal(middle, Camera.ToScreen(game.Level.UI.SkillBar.Centre).Y, 0.1f);
    }

    /// <summary>
    /// A normal level has its clock set after play has begun, whereas a stall takes its 60.5
    /// seconds from its data.
    /// </summary>
    private static Playthrough InLastMinute(bool isStall)
    {
        if (!isStall)
        {
            var game = InPlay();
            return game.Do(() => game.Level.GameHandle.TimeLeft = 60.5f);
        }

        var stall = Playthrough.InPlumstall(29, Stall(seconds: 60.5f));
        return stall.TapAt(stall.Stall.ShelfHandle.Shelves[0].ScreenCentre);
    }

    private static Playthrough InPlay()
    {
        var game = Playthrough.InLevel(FixtureBoards.Normal());
        return game.Do(game.Level.OnStartInteract);
    }

    /// <summary>
    /// No time passes between the calls, so the combo window cannot close before the count is
    /// reached.
    /// </summary>
    private static void Match(Playthrough game, int times)
    {
        for (var i = 0; i < times; i++)
        {
            game.Level.GameHandle.OnMatch();
        }
    }
}
