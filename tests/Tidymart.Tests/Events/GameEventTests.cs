/*
 * Plays the two timed events through the home screen, from their opening windows and invitations
 * to the race, its result and the prize. Most tests launch with EventRig, steer the game by taps,
 * credited wins and skipped time, then compare what is on screen with what is saved. A race passes
 * through the states Register, Join and Finish and back to Register. The order of calls matters:
 * wins credited before a long absence count towards the race, while those credited after its end
 * do not.
 */
using System.Globalization;
using Tidymart.Game.Events;
using Tidymart.Game.Events.StarRush;
using Tidymart.Game.Events.ToyRace;
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Rewards;
using Tidymart.Game.Services.Ads;
using Tidymart.Playtest;

namespace Tidymart.Tests.Events;

public sealed class GameEventTests
{
    [Theory]
    [InlineData(DayOfWeek.Saturday, DayOfWeek.Sunday, "2026-03-14 19:59:59", false)]
    [InlineData(DayOfWeek.Saturday, DayOfWeek.Sunday, "2026-03-14 20:00:00", true)]
    [InlineData(DayOfWeek.Saturday, DayOfWeek.Sunday, "2026-03-15 07:59:59", true)]
    [InlineData(DayOfWeek.Saturday, DayOfWeek.Sunday, "2026-03-15 08:00:00", false)]
    [InlineData(DayOfWeek.Sunday, DayOfWeek.Monday, "2026-03-15 21:00:00", false)]
    [InlineData(DayOfWeek.Sunday, DayOfWeek.Monday, "2026-03-16 07:00:00", false)]
    public void A_window_holds_its_opening_but_not_its_closing_and_one_that_wraps_is_refused(
        DayOfWeek from, DayOfWeek to, string now, bool isOpen)
    {
        // The window runs from 20:00 on one day to 08:00 on the next. Saturday to Sunday is valid
        // but Sunday to Monday is not, so the week is taken to begin on Monday, unlike the
        // numbering of DayOfWeek.
        var window = new GameEventTimeFrame(from, new(20, 0), to, new(8, 0));
        Assert.Equal(isOpen, window.Contains(DateTime.Parse(now, CultureInfo.InvariantCulture)));
        // Only the last two rows start on a Sunday, so this also demands that the schedule finds
        // no problem in the first four.
        Assert.Equal(from == DayOfWeek.Sunday, new GameEventSchedule([window], new(1)).Problems().Any());
    }

    [Fact]
    public void Every_day_has_an_event_and_an_invitation_closes_with_its_window()
    {
        using var game = EventRig.AtHome();
        Assert.Equal(("11h59m", "03d11h"), (game.Text("ToyRace"), game.Text("StarRush")));
        Assert.True(game.Shows("ToyRace/Notice"));

        game.Tap("ToyRace").Wait(1);
        Assert.False(game.Shows("ToyRace/Notice"));
        // Just under twelve hours were left at launch, so this skip passes the closing time while
        // the invitation is still open, and the panel must leave by itself.
        game.Skip(TimeSpan.FromHours(12)).UntilGone("ToyRaceRegisterPanel", within: 0.3f);

        var week = "";
        for (var day = 0; day < 7; day++)
        {
            // Samples fall 24, 48 and so on up to 168 hours after launch. Star Rush closes after
            // about 84 hours, so it shows in the first three; the seventh is a full week on and
            // finds both events, as at launch.
            game.Skip(TimeSpan.FromHours(12)).Wait(0.5f);
            week += (game.Shows("ToyRace") ? "T" : "") + (game.Shows("StarRush") ? "S" : "") + " ";
            game.Skip(TimeSpan.FromHours(12));
        }

        Assert.Equal("S S S T T T TS ", week);
    }

    [Fact]
    public void Below_its_level_an_event_is_hidden_and_a_saved_race_is_cleared()
    {
        using var game = Playthrough.AtHome(Playthrough.EventDay with
        {
            Level = 12,
            Save = new() { ["ToyRace_EventState"] = GameEventState.Join, ["ToyRace_Score"] = 4 },
        }).UntilHomeReady();

        Assert.False(game.Shows("ToyRace") || game.Shows("StarRush") || game.Events.OpenBottomCurrentEvent());
        // The saved state stays Join while the score of 4 becomes 0. The default of -1 tells a
        // score stored as 0 from a missing key.
        Assert.Equal((GameEventState.Join, 0), (game.SavedState(TypeGameEvent.ToyRace), game.Saves.Load("ToyRace_Score", -1)));
    }

    [Fact]
    public void Nothing_moves_an_event_before_the_trusted_clock_has_started_it()
    {
        var setup = Playthrough.EventDay with { Save = new() { ["ToyRace_EventState"] = GameEventState.Join } };
        // The checker is shown by itself rather than through AtHome, so it runs with a saved race
        // but without the start of the events that the home screen brings.
        using var game = Playthrough.Showing(() => new ToyRaceChecker(), setup);

        Assert.False(game.Events.OpenBottomCurrentEvent());
        Assert.False(game.Wait(1).Shows("ToyRace"));
        Assert.Equal(GameEventState.Join, game.SavedState(TypeGameEvent.ToyRace));
    }

    [Fact]
    public void The_strip_under_the_prepare_panel_joins_and_prefers_the_race_that_is_played()
    {
        using var game = EventRig.AtHome();
        game.Tap("PlayButton").UntilShown("ToyRaceBottomPanel/Join").Tap("Close").UntilGone("PreparePanel");
        Assert.False(game.Has("ToyRaceBottomPanel"));

        // Star Rush is now the only race joined, so its strip must replace the toy race's offer to
        // join that was shown above.
        game.Join(TypeGameEvent.StarRush).Tap("PlayButton").UntilShown("StarRushBottomPanel");
        game.Tap("Close").UntilGone("PreparePanel");

        game.Join(TypeGameEvent.ToyRace).CreditWins(7).Tap("ToyRace").Tap("Play").Wait(2);
        Assert.Contains("7/10", game.TextsIn("ToyRaceBottomPanel"));
    }

    [Fact]
    public void The_strip_leaves_with_the_prepare_panel_when_that_makes_way_for_the_shop()
    {
        using var game = EventRig.AtHome();
        game.Tap("PlayButton").Tap("PreparePanel/CoinBar").Wait(2);

        // Being able to tap the tab proves that no leftover of the panel or its strip still covers
        // the bottom of the screen.
        Assert.True(game.Shows("ShopPanel") && game.CanTap("HomeTab"));
    }

    [Fact]
    public void A_level_that_is_won_after_joining_from_the_strip_counts_in_both_races()
    {
        using var game = EventRig.AtHome();
        game.Tap("PlayButton").Tap("ToyRaceBottomPanel/Join").Join(TypeGameEvent.StarRush);
        game.Tap("PreparePanel/Play").UntilScene(SceneId.InGame).UntilLevelReady();
        Assert.False(game.Has("ToyRaceBottomPanel"));

        game.Do(() => game.Level.GameHandle.Star = 40).ClearBoard().UntilScene(SceneId.Win, within: 30).Wait(1);

        // The same win is worth one point in the toy race, but its number of stars in Star Rush.
        Assert.Equal(1, game.Saves.Load("ToyRace_Score", 0));
        Assert.Equal(game.Saved.Stars, game.Saves.Load("StarRush_Score", 0));
    }

    [Theory]
    [InlineData(TypeGameEvent.ToyRace)]
    [InlineData(TypeGameEvent.StarRush)]
    public void Joining_leads_through_the_rules_to_the_standings_and_a_lost_race_can_be_joined_again(TypeGameEvent type)
    {
        using var game = EventRig.AtHome(minutesPerCycle: 10);
        game.Tap($"{type}").Tap("Join").Tap("Continue");
        Assert.True(game.Has($"{type}TutorialPanel"));
        game.Tap("Continue").UntilShown($"{type}JoinPanel/Play");
        game.Tap("Info").Wait(3).Tap("Continue").UntilGone($"{type}TutorialPanel");
        Assert.Matches(@"^[A-Z][a-z]+[A-Z][a-z]+\d{4}$", game.Bot<StarRushBotData>(type, 3).botName);

        var coins = game.Saved.Coins;
        // Both races are over within 100 minutes, so the ten wins credited afterwards come too
        // late and the player gets no prize.
        game.ComeBackAfter(100).CreditWins(10);
        Assert.Equal(("Finished", true), (game.Text($"{type}"), game.Shows($"{type}/Notice")));
        game.Tap($"{type}").UntilSays("No prize this time");
        Assert.False(game.Has("Claim"));
        game.Until(() => MediationManager.Instance.IsShowingBanner);

        game.Tap("Continue").UntilGone($"{type}JoinPanel");
        Assert.False(game.Read(() => MediationManager.Instance.IsShowingBanner));
        // Leaving the result by Continue returns the race to Register without paying anything,
        // which is what allows another joining.
        Assert.Equal((GameEventState.Register, coins), (game.SavedState(type), game.Saved.Coins));
    }

    [Fact]
    public void Bots_gain_during_a_level_and_a_second_joining_leaves_none_of_the_first_running()
    {
        using var game = EventRig.AtHome(minutesPerCycle: 1);
        // The ten seconds between the joinings set the two rounds of bot timers apart. Timers left
        // from the first would fire early and give the bots an extra gain.
        game.Join(TypeGameEvent.ToyRace).Wait(10).Join(TypeGameEvent.ToyRace);
        game.Tap("PlayButton").Tap("PreparePanel/Play").UntilScene(SceneId.InGame).UntilLevelReady();

        // The limit covers one cycle of a minute with five seconds to spare, so a second gain is
        // not yet due when the scores are read.
        game.Until(() => game.Bot<ToyRaceBotData>(TypeGameEvent.ToyRace, 3).score > 0, within: 65).Step();

        // Four bots have gained once, and the 0 is the player, who has won nothing.
        Assert.Equal([1, 1, 1, 1, 0], game.ToyRace.GetListPlayer().Select(entry => entry.data.score));
    }

    [Theory]
    [InlineData(TypeGameEvent.ToyRace, 300)]
    [InlineData(TypeGameEvent.StarRush, 200)]
    public void A_prize_waits_until_its_chest_opens_and_is_paid_once(TypeGameEvent type, int coins)
    {
        using var game = EventRig.AtHome();
        game.Join(type).CreditWins(10).ComeBackAfter(100).Tap($"{type}").UntilSays("You finished #1").Tap("Close").Step();
        // Closing the result without claiming must keep the race in Finish, or the prize would be
        // lost.
        Assert.Equal(GameEventState.Finish, game.SavedState(type));

        // Another chest is on screen, though not in the finger's way.
        game.Tap($"{type}").Do(() => ItemAnimationManager.Instance.OpenChest([], default, 1, default));
        var other = game.Find<GameRewardPanel>();
        // Hiding the other chest clears the way for the tap but leaves that chest in existence, so
        // the claim has to wait and neither state nor coins may change.
        game.Do(() => other.Active = false).Tap("Claim").Wait(0.5f);
        Assert.Equal((GameEventState.Finish, 0), (game.SavedState(type), game.Saved.Coins));

        game.Do(other.DestroyNow).Tap("Claim").Step(3);
        // Once the prize's own chest opens, the button is dead, so a second tap cannot pay again.
        Assert.False(game.Find("Claim").IsInteractableInHierarchy);
        game.UntilGone($"{type}JoinPanel").RestartAfterPowerCut();
        // Read after an abrupt restart, so the payment and the return to Register must both have
        // reached the save, neither without the other.
        Assert.Equal((GameEventState.Register, coins), (game.SavedState(type), game.Saved.Coins));
        Assert.Equal(0, game.Saves.Load($"{type}_Score", -1));
    }
}
