/*
 * Plays treasure hunts of seven rounds, from the offer at home to the prize or the loss. OnHuntDay
 * gives a date on which hunts are offered, and Hunting adds a running one with its rounds won and
 * players left. Wins and losses come from played levels, from broadcast events, or from OnWin and
 * OnLose called directly. A hunt goes from JOINED to COMPLETE or LOSE, and to RECEIVED once the
 * player has closed the map of a loss. Restarts and changes of the clock fall between these steps,
 * since the state must survive them.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Game.Flow;
using Tidymart.Platform.Files;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;

namespace Tidymart.Tests.Features;

public sealed class TreasureHuntTests
{
    private const string Map = "TreasureHuntUI";
    private const string Confirmation = "TreasureHuntLoseConfirmPopup";

    /// <summary>
    /// Looked up at each use, as several tests restart the game in between.
    /// </summary>
    private static TreasureHuntMgr Hunt => TreasureHuntMgr.Instance;

    [Theory]
    [InlineData(9, 0, false)]
    [InlineData(10, 0, true)]
    [InlineData(10, 1, false)]
    [InlineData(10, 3, false)]
    public void It_is_offered_from_level_ten_except_on_Wednesdays_and_Fridays(int level, int daysAfterTuesday, bool isOffered)
    {
        var setup = GameSetup.OnHuntDay;
        // The base date is a Tuesday, so 1 and 3 days later are the Wednesday and the Friday
        // without an offer.
        using var game = Playthrough.AtHome(setup with { Level = level, UtcNow = setup.UtcNow.AddDays(daysAfterTuesday) });
        Assert.Equal(isOffered, game.UntilHomeReady().Shows("TreasureHunt"));
    }

    [Fact]
    public void A_hunt_is_joined_won_paid_once_and_offered_again_on_a_later_day()
    {
        using var game = Playthrough.AtHome(GameSetup.OnHuntDay).UntilHomeReady();
        game.Tap("TreasureHunt").Tap("TreasureHuntJoinPopup/Play").Tap($"{Map}/Close").UntilGone(Map);
        Assert.StartsWith("{\"state\":1,\"lastTimeJoined\":", game.Saves.Load(TreasureHuntMgr.TREASURE_HUNT_DATA, ""));
        for (var round = 0; round < TreasureHuntConst.REQUIRED; round++)
        {
            game.Do(() => EventManager.BroadcastEvent(NormalEventName.WinGame));
        }

        // The 10000 coins are shared among the winners and rounded up: 5 winners get 2000 each, 3
        // would get 3334. The share is read before the restart and the claim.
        var prize = (int)Math.Ceiling(10000.0 / Hunt.Data.userWinAmount);
        // AddReward is called once more shortly after the tap, and the balance below must still
        // hold a single prize.
        game.Restart().PassIntro().Tap("TreasureHuntCongratulation/Claim").Wait(0.2f).Do(() => Hunt.AddReward());
        Assert.False(game.UntilHomeReady().Shows("TreasureHunt"));
        Assert.False(game.Restart().PassIntro().UntilHomeReady().Shows("TreasureHunt"));
        Assert.Equal(prize, game.Saved.Coins);
        // Two days after the Tuesday is a Thursday, on which hunts are offered.
        Assert.True(game.Restart(TimeSpan.FromDays(2)).PassIntro().UntilHomeReady().Shows("TreasureHunt"));
    }

    /// <summary>
    /// A clock set back a year while a hunt runs leaves it a day at most, as a restart would, rather than a year in which
    /// every win still counts.
    /// </summary>
    [Fact]
    public void A_clock_set_back_a_year_meanwhile_ends_the_hunt_a_day_later_at_most()
    {
        using var game = Playthrough.AtHome(GameSetup.OnHuntDay.Hunting(2, 20)).UntilHomeReady();

        game.Clock.UtcNow -= TimeSpan.FromDays(365);
        // With the clock a year back, the time left is cut to one day.
        Assert.Equal("1d00h", game.Step().Text("TreasureHunt"));
        // One minute more than that day puts the hunt past its end, so the win sent next must
        // leave the progress at 2 and find the hunt lost.
        game.Skip(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1)).Step();
        game.Do(() => EventManager.BroadcastEvent(NormalEventName.WinGame));
        Assert.Equal((false, TreasureHuntState.LOSE, 2), (game.Shows("TreasureHunt"), Hunt.Data.state, Hunt.Data.curProgress));
    }

    [Fact]
    public void The_seventh_win_shows_the_prize_before_the_way_home()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), GameSetup.OnHuntDay.Hunting(6, 12));
        game.ClearBoard().UntilScene(SceneId.Win).UntilGone("LoadingWin").Tap("Continue");
        game.UntilShown("TreasureHuntCongratulation").Wait(1);
        // Four rivals and the player make five winners, which gives 10000 / 5 = 2000. The scene is
        // still Win, so the prize comes before the way home.
        Assert.Equal((SceneId.Win, "2,000", 4), (game.Scene, game.Text("Prize"), game.Find("Rivals").Children.Count));
        // Winning the level may pay coins too, so the prize is checked as a difference.
        var coins = game.Saved.Coins;
        game.Tap("TreasureHuntCongratulation/Claim").UntilScene(SceneId.Home);
        Assert.Equal(coins + 2000, game.Saved.Coins);
    }

    [Theory]
    [InlineData(0, 100, true, 94)]
    [InlineData(3, 8, true, 5)]
    [InlineData(3, 5, true, 5)]
    [InlineData(3, 5, false, 4)]
    [InlineData(6, 40, false, 5)]
    [InlineData(6, 5, true, 5)]
    [InlineData(6, 5, false, 4)]
    public void A_round_never_drops_the_winners_unless_the_player_is_one_and_loses(int won, int before, bool isWin, int after)
    {
        // Equal bounds take the chance out: 6 players drop per round, and 5 win in the end.
        var sixEachRound = string.Join(',', Enumerable.Repeat("""{"min":6,"max":6}""", 6));
        var table = $$"""{"userWinRate":{"min":5,"max":5},"userDropRateSetList":[{"userDropRate":[{{sixEachRound}}]}]}""";
        var setup = GameSetup.OnHuntDay.Hunting(won, before) with { Assets = new() { ["data/treasure-hunt.json"] = table } };
        using var game = Playthrough.AtHome(setup);
        game.Do(isWin ? Hunt.OnWin : Hunt.OnLose);
        // From 8 players a drop of 6 would leave 2, so it stops at the 5 winners. With 5 left, the
        // player is one of them, and a loss makes it 4. The seventh round, after 6 wins, goes
        // straight to the winners: from 40 to 5, even when the player loses.
        Assert.Equal((after, before - after), (Hunt.Data.numPlayerLeft, Hunt.Data.lastDropPlayer));
    }

    [Theory]
    [InlineData(0, 99, 103, TreasureHuntState.JOINED, 1)]
    [InlineData(-1, 0, 103, TreasureHuntState.JOINED, 1)]
    [InlineData(7, 0, 103, TreasureHuntState.COMPLETE, 7)]
    [InlineData(2, 0, int.MaxValue, TreasureHuntState.JOINED, 3)]
    public void A_hunt_saved_outside_its_rules_is_held_to_them_and_its_next_win_plays_out_on_the_map(
        int won, int dropSet, int seed, TreasureHuntState state, int after)
    {
        // Written as a raw save, so that the values reach the game unchecked. It was joined an
        // hour earlier, so the hunt is still running and only the odd fields are at issue.
        var record = new TreasureHuntData
        {
            state = TreasureHuntState.JOINED,
            lastTimeJoined = GameSetup.OnHuntDay.UtcNow.AddHours(-1).Ticks,
            curProgress = won,
            numPlayerLeft = 80,
            userWinAmount = 5,
            userDropRateSet = dropSet,
            RANDON_AVATAR_SEED = seed,
        };
        var setup = GameSetup.OnHuntDay with { Save = new() { [TreasureHuntMgr.TREASURE_HUNT_DATA] = StoredJson.Write(record) } };
        using var game = Playthrough.AtHome(setup).UntilHomeReady();
        // The win counts from the held value: -1 becomes 0 and then 1, while 7 is complete already
        // and stays 7. The wait lets the map play the round with the held drop set and seed.
        game.Do(Hunt.OnWin).Do(Hunt.ShowUI).UntilShown(Map).Wait(5);
        Assert.Equal((state, after), (Hunt.Data.state, Hunt.Data.curProgress));
    }

    [Fact]
    public void A_held_avatar_seed_is_one_that_a_hunt_could_have_drawn_and_a_drawn_one_is_kept()
    {
        using var game = Playthrough.AtHome(GameSetup.OnHuntDay);
        // The set stands for the seeds that a hunt can draw. The test rests on 2000 draws having
        // met the seeds that Hold may choose.
        var drawn = game.Read(() => Enumerable.Range(0, 2000).Select(_ => Hunt.InitAvatarRandomSeed()).ToHashSet());
        Assert.All(drawn.Concat([int.MinValue, -1, 0, 99, 120, 200, 201, int.MaxValue]), seed =>
        {
            var record = new TreasureHuntData { RANDON_AVATAR_SEED = seed };
            game.Do(() => record.Hold());
            Assert.Contains(record.RANDON_AVATAR_SEED, drawn);
            // Holding must land in the set and must also leave a drawn seed alone, or the avatars
            // of a running hunt would change.
            Assert.True(!drawn.Contains(seed) || record.RANDON_AVATAR_SEED == seed, $"{seed} is drawn, yet held");
        });
    }

    [Fact]
    public void Quitting_asks_first_and_plays_the_fall_over_the_pause_even_with_a_win_still_unseen()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), GameSetup.OnHuntDay.Hunting(1, 80));
        game.Do(Hunt.OnWin).Tap("Pause").Tap("SettingPanel/Quit").Wait(1).Tap("SettingPanel/Quit");
        game.Tap($"{Confirmation}/Close").UntilGone(Confirmation);
        // Closing the confirmation costs nothing: the hunt runs on with 5 hearts. Giving up below
        // ends it and takes one.
        Assert.Equal((TreasureHuntState.JOINED, 5), (Hunt.Data.state, game.Saved.Hearts));

        game.Tap("SettingPanel/Quit").Tap($"{Confirmation}/Give up").UntilShown("LoseInfo").Wait(1);
        // The map of the loss is shown while the level is still the scene, and the way home begins
        // only when the map is closed.
        Assert.Equal((SceneId.InGame, 0), (game.Scene, game.Find("MyAvatar").Alpha));
        game.Tap($"{Map}/Close").UntilScene(SceneId.Home);
        Assert.Equal((TreasureHuntState.RECEIVED, 4), (Hunt.Data.state, game.Saved.Hearts));
    }

    [Fact]
    public void Dismissing_the_confirmation_frees_the_revive_panel_and_a_later_give_up_counts_once()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), GameSetup.OnHuntDay.Hunting(1, 80));
        var losses = 0;
        EventManager.AddListener(NormalEventName.LoseGame, () => losses++);
        // Closing the confirmation must report no loss and leave the revive panel usable, because
        // the next steps close it again and give up.
        game.RunOutOfTime().Tap("RevivePanel/Close").Tap("RevivePanel/Close").Tap($"{Confirmation}/Close").Wait(1);
        Assert.Equal(0, losses);
        game.Tap("RevivePanel/Close").Tap($"{Confirmation}/Give up").Tap($"{Map}/Close").UntilShown("PreparePanel");
        Assert.Equal((1, TreasureHuntState.RECEIVED), (losses, Hunt.Data.state));
    }

    [Fact]
    public void After_the_final_loss_even_closing_the_confirmation_goes_on()
    {
        // The coins are there to pay for two revives, after which the next loss is final.
        var setup = GameSetup.OnHuntDay.Hunting(1, 80) with { Coins = 9000 };
        using var game = Playthrough.InLevel(FixtureBoards.Normal(pairs: 20), setup);
        for (var revive = 0; revive < 2; revive++)
        {
            game.RunOutOfTime().Tap("RevivePanel/Pay").UntilGone("RevivePanel").Wait(3);
        }

        // No revive is left to go back to, so Close here has the effect of giving up, unlike in
        // the test before.
        game.Do(game.Level.OnOutOfTimeLevel).Tap($"{Confirmation}/Close").Tap($"{Map}/Close").UntilShown("PreparePanel");
        Assert.Equal(TreasureHuntState.RECEIVED, Hunt.Data.state);
    }

    [Fact]
    public void A_loss_that_a_power_cut_kept_from_being_shown_is_shown_at_the_next_launch()
    {
        using var game = Playthrough.AtHome(GameSetup.OnHuntDay.Hunting(3, 40)).UntilHomeReady();
        // The loss is saved within the step after OnLose, and the next launch has to show it
        // before home is ready. Closing the map then settles it, with no prize.
        game.Do(Hunt.OnLose).Step().RestartAfterPowerCut().PassIntro().UntilShown("LoseInfo").Tap($"{Map}/Close");
        Assert.False(game.UntilHomeReady().Shows("TreasureHunt"));
        Assert.Equal((TreasureHuntState.RECEIVED, 0), (Hunt.Data.state, game.Saved.Coins));
    }

    [Fact]
    public void A_map_that_cannot_be_made_holds_nobody_up()
    {
        // The broken JSON makes the map fail while it is being built.
        var setup = GameSetup.OnHuntDay.Hunting(3, 40) with { Assets = new() { ["art/puppets/island-start/puppet.json"] = "{" } };
        using var game = Playthrough.AtHome(setup).UntilHomeReady();
        // Kept and not awaited yet: the failure comes out of the next step, and the turn must
        // still finish after it, leaving the home screen open to taps.
        var turn = Hunt.OnExitGameplay();
        Assert.Throws<PlaythroughException>(() => game.Step());

        game.Await(turn);
        Assert.True(game.Wait(1).CanTap("DailyQuest"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hunt_that_has_run_out_is_lost_with_or_without_a_restart(bool restarts)
    {
        using var game = Playthrough.AtHome(GameSetup.OnHuntDay.Hunting(6, 12)).UntilHomeReady();
        var day = TimeSpan.FromHours(23.5);
        // Without a restart the game learns of the end from a win that would have been the
        // seventh. It comes too late, so the progress stays at 6 and nothing is paid.
        _ = restarts ? game.Restart(day).PassIntro() : game.Skip(day).Do(Hunt.OnWin).Do(Hunt.ShowUI);
        game.UntilShown("LoseInfo").Wait(5).Tap($"{Map}/Close").UntilHomeReady();
        Assert.Equal((TreasureHuntState.RECEIVED, 6, 0), (Hunt.Data.state, Hunt.Data.curProgress, game.Saved.Coins));
    }
}
