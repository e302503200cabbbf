/*
 * Covers how a level is lost, by the clock or by a stuck board, and what a revive, a refusal or
 * quitting then does to the save and the reports. Boards are laid out as rows of letters through
 * LevelScripts. A loss shows as an Offer with a Code while a revive is still to be had, and
 * Level.OnRevive takes it up. RunOutOfTime is the short way to a loss by the clock.
 */
using System.Text.Json.Nodes;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Levels;
using Tidymart.Game.Levels.Skills;
using Tidymart.Platform.Outgoing;
using Tidymart.Playtest;
using static Tidymart.Tests.Levels.LevelScripts;

namespace Tidymart.Tests.Levels;

public sealed class LevelLossTests
{
    private const string Roomy = "AA. AB. BB.";
    private const string Cramped = "AB. CDE FG.";

    /// <summary>
    /// Three gaps keep a board alive, and so do two with a triple in front, like the A in the
    /// second row. Two gaps without a triple lose with code 4, and no gap at all loses with code 3
    /// even though three A stand in front.
    /// </summary>
    [Theory]
    [InlineData("AB. CD. FG.", null)]
    [InlineData("AB. CAE FA.", null)]
    [InlineData(Cramped, 4)]
    [InlineData("ABA CAE FGH", 3)]
    public void A_board_that_stays_stuck_for_twenty_seconds_is_lost(string rows, int? code)
    {
        using var game = Play(rows).Touch().Wait(19);
        Assert.False(game.Level.IsOver);
        game.Wait(2.5f);
        Assert.Equal(code, game.Level.Offer?.Code);
    }

    [Fact]
    public void The_countdown_restarts_at_a_touch_waits_behind_a_popup_and_ends_with_a_way_out()
    {
        // Thirty seconds pass in all, but no more than fifteen since the last touch.
        using var game = Play(Cramped).Touch().Wait(15).Touch().Wait(15);
        // Without the pause behind the popup, 15 + 10 seconds would have ended the level.
        game.Do(() => SkillManager.Instance.OnShowPurchase(SkillType.Hint)).Wait(10).Tap("ResourcePurchasePanel/Close").Wait(1);
        Assert.Equal((true, false), (game.Level.IsLoseCountdown, game.Level.IsOver));

        // The third gap is the way out, so more than twenty seconds now pass without a loss.
        game.Lay("AB. CD. FG.").Touch().Wait(21);
        Assert.False(game.Level.IsOver);
    }

    [Fact]
    public void The_countdown_does_not_wait_for_the_first_touch()
    {
        using var game = Play(Cramped);
        // CheckMatch alone sets the countdown going here, with the clock not yet started.
        Assert.Equal(4, game.Do(game.Level.CheckMatch).Wait(21.5f).Level.Offer?.Code);
    }

    [Fact]
    public void A_shuffle_in_the_countdowns_last_second_saves_the_level()
    {
        using var game = Play(Cramped).Touch().Wait(19).UseSkill(SkillType.Shuffle);
        Assert.Equal((false, false), (game.Level.IsLoseCountdown, game.Level.IsOver));
    }

    /// <summary>
    /// With unlimited lives the loss takes no heart, so the revive must not add one: 3 stays 3
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2)]
    [InlineData(1, 3, 3)]
    public void A_loss_takes_heart_and_streak_and_a_revive_returns_just_those(int unlimitedHours, int hearts, int heartsWhileLost)
    {
        var setup = new GameSetup { Hearts = hearts, WinStreak = 4, UnlimitedLives = TimeSpan.FromHours(unlimitedHours) };
        using var game = RunOutOfTime(Play(Roomy, setup: setup).Touch());
        // Putting the state back by hand must not undo the loss; the level still counts as over.
        game.Level.GameHandle.State = GameState.Play;
        Assert.Equal((heartsWhileLost, 0, true), (game.Saved.Hearts, game.Saved.WinStreak, game.Level.IsOver));

        game.Level.OnRevive(game.Level.Offer!.Code);
        // A second revive for the same loss has to be ignored, or time, heart and event would be
        // given twice.
        game.Level.OnRevive(3);
        Assert.Equal((hearts, 4, 60f), (game.Saved.Hearts, game.Saved.WinStreak, game.Level.GameHandle.TimeLeft));
        Assert.Equal(["""{"level":"8","lose_type":"time"}"""], game.Events("use_revive"));
    }

    /// <summary>
    /// The first code depends on how much is left: six goods on the board and 17 in the pool give
    /// 0, one more in the pool gives 1. The second offer has code 2 either way.
    /// </summary>
    [Theory]
    [InlineData(17, 0)]
    [InlineData(18, 1)]
    public void Two_revives_are_offered_and_the_third_loss_is_final(int pool, int firstCode)
    {
        using var game = Play(Roomy).Touch().Lay(Roomy, new string('C', pool));
        foreach (var code in new int?[] { firstCode, 2 })
        {
            Assert.Equal(code, RunOutOfTime(game).Level.Offer?.Code);
            game.Level.OnRevive(0);
        }

        Assert.Null(RunOutOfTime(game).Level.Offer);
        // Two hearts came back with the revives and the third did not, so 5 becomes 4, though all
        // three losses are reported.
        Assert.Equal((4, 3), (game.Saved.Hearts, game.Events("level_lose").Length));
    }

    [Fact]
    public void A_revive_on_a_stuck_board_adds_to_the_time_left()
    {
        using var game = Play(Cramped).Touch();
        game.Until(() => game.Level.Offer is not null, within: 22).Level.GameHandle.TimeLeft = 12;
        game.Level.OnRevive(game.Level.Offer!.Code);
        // The minute is added to what is left, 12 + 60 = 72, and does not replace it.
        Assert.Equal((72f, GameState.Play), (game.Level.GameHandle.TimeLeft, game.Level.GameHandle.State));
    }

    [Fact]
    public void The_last_item_wins_even_if_time_runs_out_while_it_glides()
    {
        using var game = Play("AA. A..");
        // Let go 60 pixels off the slot, the good has to glide the rest of the way, which leaves
        // time to stop the clock.
        game.PressAt(game.SlotAt(3).ScreenCentre).MoveTo(game.SlotAt(2).ScreenCentre + new Vector2(0, 60)).Release();
        game.Level.GameHandle.TimeLeft = 0;
        Assert.Equal(GameState.Lose, game.Step().Level.GameHandle.State);

        // The landing overrules the lost state: the next level is saved, no heart is missing and
        // no revive is offered.
        game.Wait(3);
        Assert.Equal((9, 5, null), (game.Saved.Level, game.Saved.Hearts, game.Level.Offer));
    }

    [Fact]
    public void A_board_that_was_emptied_behind_the_offer_is_won_at_the_revive()
    {
        // The goods vanish after the loss is booked, so the revive itself has to notice the empty
        // board and give the heart back.
        using var game = RunOutOfTime(Play(Roomy).Touch()).Lay("... ... ...");
        game.Do(() => game.Level.OnRevive(2)).Wait(2);
        Assert.Equal((9, 5), (game.Saved.Level, game.Saved.Hearts));
    }

    /// <summary>
    /// Start is reported at the first touch, so quitting before it reports nothing. Quitting during
    /// play adds the loss, while a declined or won level already has its end and gets no second
    /// one.
    /// </summary>
    [Theory]
    [InlineData("untouched", "")]
    [InlineData("playing", "Start Lose")]
    [InlineData("declined", "Start Lose")]
    [InlineData("won", "Start Win")]
    public void Quitting_reports_a_loss_only_of_a_play_whose_end_is_unreported(string standing, string reports)
    {
        using var game = Play("AA. A..");
        _ = standing switch
        {
            "playing" => game.Touch(),
            "declined" => RunOutOfTime(game.Touch()).Do(game.Level.OnRejectRevive),
            "won" => game.Move(3, 2),
            _ => game,
        };
        game.World.Quit();

        var posts = game.Platform.Outbox.Read(OutboxChannel.Tracking).Select(post => JsonNode.Parse((string)post["body"]!)!);
        Assert.Equal(reports, string.Join(' ', posts.Select(post => (string?)post["status"])));
    }

    private static Playthrough RunOutOfTime(Playthrough game)
    {
        // The state turns to Lose within a step, but callers also read the offer and the save, so
        // the wait gives these time to follow.
        game.Level.GameHandle.TimeLeft = 0;
        return game.Wait(1.1f);
    }
}
