/*
 * Tests what is particular to Star Rush: how bots catch up after an absence, which stars count,
 * and how the first prize is drawn, previewed and paid. Races are started through EventRig with a
 * known pace, then moved on by absences or skipped time. Prizes are altered by writing to their
 * save keys between two steps, so the place of those writes among the taps matters.
 */
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Events;
using Tidymart.Game.Events.StarRush;
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Tests.Events;

public sealed class StarRushTests
{
    private const TypeGameEvent Rush = TypeGameEvent.StarRush;

    /// <summary>The most uses of one skill or booster that a player can hold.</summary>
    private const int MostUses = 100_000;

    [Theory]
    [InlineData(52, 3, GameEventState.Join)]
    [InlineData(5000, 6, GameEventState.Finish)]
    public void A_bot_catches_up_once_and_by_no_more_than_the_race_had_time_for(int minutesAway, int gains, GameEventState state)
    {
        using var game = EventRig.AtHome(minutesPerCycle: 10);

        var bot = game.Join(Rush).ComeBackAfter(minutesAway).Bot<StarRushBotData>(Rush, 2);

        // Fifty-two minutes hold five cycles of ten, of which the absence grants three. After 5000
        // minutes the gains stop at six, the cycles that fit in a race of one hour.
        Assert.Equal((gains, state), (bot.timeUpdated, game.SavedState(Rush)));
        Assert.InRange(bot.score, gains * EventRig.StarsPerGain, 2 * gains * EventRig.StarsPerGain);
    }

    [Fact]
    public void Stars_count_only_during_the_race_and_open_standings_turn_to_the_result()
    {
        // With cycle at 0 the bots stay behind the player's 60 stars, though a single gain would
        // bring one at least 100.
        using var game = EventRig.AtHome(cycle: 0);
        game.CreditWins(1).Join(Rush).Tap("StarRush").UntilShown("Play").CreditWins(2, starsEach: 30);
        Assert.True(game.StarRush.GetListPlayerSorted()[0].isMain);

        game.Skip(TimeSpan.FromHours(1.1)).CreditWins(1).UntilShown("Claim");

        // Only the two wins of 30 made during the race count, not the one before joining or the
        // one after the hour.
        Assert.Equal(("60", false), (game.Text("Place1/Score"), game.Has("StarRushJoinPanel/Play")));
    }

    [Fact]
    public void The_first_prize_is_drawn_once_per_window_and_its_preview_closes_on_any_tap()
    {
        using var game = EventRig.AtHome();
        game.Tap("StarRush").Tap("Close").UntilGone("StarRushRegisterPanel");
        Assert.True(game.Saves.Exists("StarRush_SkillRewardItem"));

        // Overwrites the draw that opening the panel has already saved. The preview must then show
        // x7, which proves that the prize is read back and not drawn again.
        game.Saves.Save("StarRush_SkillRewardItem", new GameItemData(TypeGameReward.Skill_Shuffle, 7));
        game.Tap("StarRush").Tap("Join").Tap("Continue").Tap("Continue").Tap("Prize1").Wait(0.5f);
        Assert.Equal(["x200", "x7", "x1"], game.TextsIn("Preview"));

        Assert.False(game.TapAt(new(20, 1000)).Has("Preview"));
    }

    /// <summary>
    /// A first prize saved with more uses than its draw gives, as a save edited by hand holds it, adds them to those the
    /// player has only up to the most that anybody can hold, rather than wrap the count round to nothing.
    /// </summary>
    [Fact]
    public void A_first_prize_saved_beyond_its_draw_adds_its_uses_within_their_bound()
    {
        var owned = new Dictionary<string, object>
        {
            ["Skill"] = new SkillData { hint = 5 },
            ["Booster"] = new BoosterData { hammer = 5 },
        };
        using var game = EventRig.AtHome(save: owned);
        game.Join(Rush).CreditWins(10).ComeBackAfter(100);
        // Written after the race has ended but before the result opens, so that the claim pays
        // these values. Added to the 5 already owned, int.MaxValue would wrap to a negative count.
        game.Saves.Save("StarRush_SkillRewardItem", new GameItemData(TypeGameReward.Skill_Hint, int.MaxValue));
        game.Saves.Save("StarRush_BoosterRewardItem", new GameItemData(TypeGameReward.Booster_Hammer, int.MaxValue));
        game.Tap("StarRush").UntilSays("You finished #1").Tap("Claim");

        game.UntilGone("StarRushJoinPanel").RestartAfterPowerCut();
        // Read after a restart, so the bound must hold in the save itself, for skills and boosters
        // alike.
        Assert.Equal((MostUses, MostUses), (game.Saved.Skills.hint, game.Saved.Boosters.hammer));
    }
}
