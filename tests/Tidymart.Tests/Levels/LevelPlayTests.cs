/*
 * Plays levels from the first touch to the booked win and checks clock, combo, stars, idle hints
 * and reports. Most tests lay out a few goods through LevelScripts and clear them by real moves;
 * others call GameHandle directly to reach a given combo or time. Earnings exist twice, as the
 * running count of GameHandle and as the saved total, and the win tests check that the save is
 * complete at once and paid only once.
 */
using Tidymart.Game.Board.Items;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Flow;
using Tidymart.Game.Levels;
using Tidymart.Game.Levels.Scoring;
using Tidymart.Playtest;
using static Tidymart.Tests.Levels.LevelScripts;

namespace Tidymart.Tests.Levels;

public sealed class LevelPlayTests
{
    private const string Roomy = "AA. AB. BB.";

    [Fact]
    public void The_first_touch_starts_the_clock_once_and_a_late_lesson_does_not_stop_it()
    {
        using var game = Play(Roomy).Wait(2);
        Assert.Equal(300, game.Level.GameHandle.TimeLeft);

        // A second touch and a late DoneStartLevel must neither restart the clock nor send a
        // second start event. The range allows for the time the touches take to settle.
        game.Touch().Touch().Do(game.Level.DoneStartLevel).Wait(5);
        Assert.InRange(game.Level.GameHandle.TimeLeft, 294, 295);
        Assert.Equal(["""{"level":"8"}"""], game.Events("level_start"));
    }

    [Fact]
    public void A_match_takes_a_turn_off_the_locks()
    {
        // The three A are matched first, which opens the last shelf; only then can the B from slot
        // 4 be dropped there.
        using var game = Play("AA. AB. BB.", adjust: board => board.normalShelf[2].m_LockTurn = 1).Move(3, 2).Move(4, 8);
        Assert.Equal(GameState.Win, game.Level.GameHandle.State);
    }

    [Fact]
    public void The_combo_pays_more_stars_up_to_its_cap_and_ends_with_its_window()
    {
        using var game = Play(Roomy).Touch();
        var (handle, shown, stars) = (game.Level.GameHandle, 0, "");
        handle.m_OnComboChange += combo => shown = combo;
        for (var match = 0; match < 20; match++)
        {
            // The match must be counted before the stars are read, as their number follows the new
            // combo: the first match pays 1, the next three 2 each.
            handle.OnMatch();
            stars += game.Level.StarFollowCombo;
        }

        // Twenty matches show a combo of 19, which is the cap.
        Assert.Equal(("12223333444555566677", 19), (stars, shown));
        game.Wait(4.1f);
        // Shortly before the end the combo is still 18; a fifth of a second later listeners have
        // been told 0.
        Assert.Equal(18, handle.Combo);
        game.Wait(0.2f);
        Assert.Equal((0, false), (shown, handle.MaxCombo));
    }

    [Fact]
    public void A_time_stop_holds_clock_and_combo_and_counts_as_added_time_in_the_bonus()
    {
        using var game = Play(Roomy).Touch();
        var handle = game.Level.GameHandle;
        (handle.TimeLeft, handle.Star) = (76, 40);
        handle.OnMatch();
        game.Await(handle.OnUseTimeStop(), within: 31);
        // Thirty seconds have passed, yet the clock still rounds to 76 and the single match still
        // counts as a combo.
        Assert.Equal((76, 1), (MathF.Round(handle.TimeLeft), handle.Combo));

        handle.OnBonusEndGame();
        // The bonus is worth 40 here. It lifts the running count from the 40 set above to 80, and
        // the saved total from nothing to 40.
        Assert.Equal((80, 40), (handle.Star, game.Saved.Stars));
    }

    /// <summary>
    /// Eleven idle seconds are enough for two hints. With 300 seconds left they name the skills in
    /// general, with 55 left both name the time stop.
    /// </summary>
    [Theory]
    [InlineData(300, new[] { SkillHint.All, SkillHint.Next })]
    [InlineData(55, new[] { SkillHint.TimeStop, SkillHint.TimeStop })]
    public void An_idle_player_is_pointed_at_the_skills_that_suit_the_time_left(float timeLeft, SkillHint[] expected)
    {
        using var game = Play(Roomy).Touch();
        var hints = new List<SkillHint>();
        game.Level.GameHandle.SkillHintDue += hints.Add;
        game.Level.GameHandle.TimeLeft = timeLeft;
        game.Wait(11);
        Assert.Equal(expected, hints);
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 2)]
    public void Before_the_first_touch_a_triple_is_pointed_out_every_ten_seconds_from_level_eight(int level, int hints)
    {
        using var game = Play("AA. A.. B..", setup: new() { Level = level });
        // The good in slot 0 belongs to the only triple, so its figure growing is the sign of a
        // hint.
        var figure = ((ItemDisplay)game.SlotAt(0).Item!.GetDisplay()).Figure;
        var (shown, wasRaised) = (0, false);
        for (var step = 0; step < 25 * 60; step++)
        {
            var isRaised = game.Step().Level.GameHandle.State == GameState.Ready && figure.Scale.X > 1.05f;
            // Only the step in which the figure rises counts, or one hint would be counted for as
            // long as it stays enlarged. Two hints ten seconds apart fit into the 25 seconds.
            shown += isRaised && !wasRaised ? 1 : 0;
            wasRaised = isRaised;
        }

        Assert.Equal(hints, shown);
    }

    /// <summary>
    /// The streak grows with a win at level 10 but not yet at level 9.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    public void A_win_is_booked_and_paid_once(int level, int streak)
    {
        using var game = Play(Roomy, setup: new() { Level = level, WinStreak = 2 }).Move(3, 2);
        game.Level.GameHandle.TimeLeft = 52;
        // CheckWin is called once more after the winning move to show that nothing is booked a
        // second time.
        game.Move(4, 8).Do(game.Level.CheckWin).Wait(2);

        // One star and two for the matches, none for their share, and twenty for the time.
        Assert.Equal((level + 1, streak, 23), (game.Saved.Level, game.Saved.WinStreak, game.Saved.Stars));
        Assert.Equal((100, 1), (PiggyBank.Coin(), LevelChest.LevelCollected()));
        Assert.Equal([$$"""{"level":"{{level}}","average_playtime":"0"}"""], game.Events("level_win"));
        Assert.Equal(level == 10 ? 1 : 0, game.Events("resources_per_level").Length);
        Assert.Equal(level == 10 ? 1 : 0, game.Platform.GameServices.Total("achievement_perfect_10"));
    }

    [Theory]
    [InlineData("shown to the end")]
    [InlineData("closed")]
    [InlineData("cut off")]
    public void A_win_is_saved_whole_in_the_step_that_empties_the_board(string ending)
    {
        using var game = Play(Roomy, setup: new() { Level = 12, WinStreak = 2 }).Move(3, 2);
        game.Level.GameHandle.TimeLeft = 52;
        // Half a second is long before the win has been shown to its end, so a restart here finds
        // only what was saved at once.
        game.Move(4, 8).Wait(0.5f);
        _ = ending switch
        {
            "closed" => game.Restart(),
            "cut off" => game.RestartAfterPowerCut(),
            _ => game.Until(() => game.CanTap("Continue")),
        };

        Assert.Equal((13, 3, 23), (game.Saved.Level, game.Saved.WinStreak, game.Saved.Stars));
        Assert.Equal((100, 1), game.Read(() => (PiggyBank.Coin(), LevelChest.LevelCollected())));
    }

    [Fact]
    public void A_pause_menu_opened_as_the_last_item_flies_in_closes_with_the_win_and_cannot_cost_it_a_heart()
    {
        using var game = Play(Roomy, setup: new() { Level = 12, WinStreak = 2 }).Move(3, 2);
        var pause = game.Find("Pause").ScreenCentre;
        // The good is let go after a single step, so it is still flying when the pause button is
        // tapped.
        game.PressAt(game.SlotAt(4).ScreenCentre).Wait(0.1f).MoveTo(game.SlotAt(8).ScreenCentre, Time.StepSeconds).Release();
        game.TapAt(pause).Until(() => game.Level.GameHandle.State == GameState.Win);
        Assert.True(game.Shows("SettingPanel"));

        // A player who meant to leave goes on pressing the way out for as long as it is there.
        while (game.Shows("SettingPanel") && game.Scene == SceneId.InGame)
        {
            // Either branch lets game time pass, so the loop ends once the panel closes or the
            // scene changes.
            _ = game.CanTap("SettingPanel/Quit") ? game.Tap("SettingPanel/Quit").Wait(0.3f) : game.Step();
        }

        // Level and streak are those of a win and the hearts are untouched, however often Quit was
        // pressed.
        Assert.Equal((13, 5, 3), (game.Saved.Level, game.Saved.Hearts, game.Saved.WinStreak));
        game.Until(() => game.CanTap("WinPanel/Continue"));
    }

    [Fact]
    public void What_is_still_in_the_air_at_the_win_is_paid_at_once_and_only_once_but_counted_on_screen_later()
    {
        using var game = Play("AA. A..").Touch();
        var handle = game.Level.GameHandle;
        (handle.SpecialLeft, handle.TimeLeft) = (0, 2);
        // A star and a special are sent off and have not landed when the winning move is made.
        handle.OnSendStar();
        handle.OnSendSpecial();
        game.Move(3, 2);
        // The save holds the star in flight and the one for the match, while the screen still
        // shows neither.
        Assert.Equal((2, 1), (game.Saved.Stars, GameData.Special()));
        Assert.Equal(("0", "0"), (game.Text("Stars"), game.Text("Specials")));

        // A star that lands after the win must not be paid again, so the count stays at 2.
        game.Wait(2).Do(handle.OnGetStar);
        Assert.Equal((2, 2, 1), (handle.Star, game.Saved.Stars, GameData.Special()));
        Assert.Equal(("2", "1"), (game.Text("Stars"), game.Text("Specials")));
    }

    /// <summary>
    /// Times go to the nearest 15 seconds, the midpoint 52.5 up to 60, and anything beyond 600 is
    /// reported as 600.
    /// </summary>
    [Theory]
    [InlineData(52, 45)]
    [InlineData(52.5f, 60)]
    [InlineData(700, 600)]
    public void Play_times_are_reported_in_quarter_minutes(float seconds, int reported) =>
        Assert.Equal(reported, LevelReports.Duration(seconds));
}
