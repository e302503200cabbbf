/*
 * Plays the toy race through an EventRig game and checks the bots' gains, the order of the lanes,
 * the payout and the replay on the track. A test joins, credits wins to the player in lane 0,
 * moves the time on, and then reads the saved records or the open panel. The track shows an older
 * score until its replay has run, so the tests wait for a button or a text before they read the
 * result.
 */
using Tidymart.Game.Events;
using Tidymart.Game.Events.ToyRace;
using Tidymart.Playtest;

namespace Tidymart.Tests.Events;

public sealed class ToyRaceTests
{
    private const TypeGameEvent Race = TypeGameEvent.ToyRace;

    [Theory]
    [InlineData(14, -1, 0)]
    [InlineData(31, -1, 2)]
    [InlineData(46, -1, 1)]
    [InlineData(80, -1, 3)]
    [InlineData(80, 2, 2)]
    [InlineData(80, 0, 0)]
    public void A_bot_makes_up_for_two_thirds_of_a_long_absence(int minutesAway, int cycle, int gains)
    {
        using var game = EventRig.AtHome(minutesPerCycle: 15, cycle: cycle);
        var joined = game.Join(Race).Bot<ToyRaceBotData>(Race, 0).lastTimeUpdated;

        // The bot's clock moves on by the cycles it gained, not to the moment of return: 80
        // minutes away give 3 gains, so lastTimeUpdated is 45 minutes after joining. With cycle at
        // 2 or 0 the same absence gives only 2 or 0.
        var bot = game.ComeBackAfter(minutesAway).Bot<ToyRaceBotData>(Race, 0);

        Assert.Equal((gains, gains, joined.AddMinutes(15 * gains)), (bot.score, bot.timeUpdated, bot.lastTimeUpdated));
    }

    [Fact]
    public void Whoever_reached_a_score_first_stays_ahead_across_a_restart()
    {
        using var game = EventRig.AtHome(minutesPerCycle: 15);
        Assert.Equal([0, 1, 2, 3, 4], Lanes(game.Join(Race)));
        Assert.Equal([0, 1, 2, 3, 4], Lanes(game.CreditWins(1).ComeBackAfter(16)));
        // The player reached 1 before the bots did and so led the tie. Here the bots reach 2
        // first, and the player's second win only draws level, which puts lane 0 last.
        Assert.Equal([1, 2, 3, 4, 0], Lanes(game.ComeBackAfter(15).ComeBackAfter(0).CreditWins(1)));
    }

    [Fact]
    public void The_third_finisher_ends_the_race_and_an_open_track_notices()
    {
        using var game = EventRig.AtHome(minutesPerCycle: 1, points: 10);
        game.Join(Race).CreditWins(9).Tap("ToyRace").UntilShown("Play").UntilSays("No prize this time", within: 70);

        // A finisher's score is the 10 points plus the places still open, hence 13, 12 and 11. The
        // third one closes the race, so the player's tenth win is not counted and 9 stays.
        Assert.Equal([13, 12, 11, 9, 0], game.CreditWins(1).ToyRace.GetListPlayer().Select(entry => entry.data.score));
        Assert.False(game.Has("ToyRaceJoinPanel/Play"));
        Assert.Equal(GameEventState.Register, game.Tap("Close").Step().SavedState(Race));
    }

    [Fact]
    public void The_track_replays_only_what_is_new_and_a_finisher_may_claim_while_the_others_race()
    {
        using var game = EventRig.AtHome();
        game.Join(Race).CreditWins(7).Tap("ToyRace").UntilShown("ToyRaceJoinPanel");
        Assert.Equal("0", game.Text("Lane0/Score"));
        game.UntilShown("Play");
        Assert.False(game.Has("Claim"));

        game.Tap("Close").Tap("ToyRace").UntilShown("ToyRaceJoinPanel");
        Assert.Equal(("7", true), (game.Text("Lane0/Score"), game.Has("Play")));

        game.Tap("Close").CreditWins(4).Tap("ToyRace").UntilSays("You finished #1");
        // Eleven wins still make 13: the 10 points plus the 3 places open at that moment, of which
        // 2 remain. The lane shows 10 all the same.
        Assert.Equal((13, 2), (game.Saves.Load("ToyRace_Score", 0), game.Saves.Load("ToyRace_SlotLeft", 0)));
        game.Tap("Close").Tap("ToyRace").UntilShown("Claim");
        Assert.Equal("10", game.Text("Lane0/Score"));
        game.Tap("Claim").UntilGone("ToyRaceJoinPanel");
        Assert.Equal(300, game.Saved.Coins);
        Assert.Equal((3, 0), (game.Saves.Load("ToyRace_SlotLeft", 0), game.Saves.Load("ToyRace_CacheInfo_1", -1)));
    }

    [Fact]
    public void A_race_that_ends_during_a_replay_shows_its_result_after_it()
    {
        using var game = EventRig.AtHome();
        // The two hours pass in the middle of the replay, so the saved state is already Finish
        // while the panel has no Claim yet.
        game.Join(Race).CreditWins(8).Tap("ToyRace").Wait(0.6f).Skip(TimeSpan.FromHours(2)).Wait(0.5f);
        Assert.Equal((GameEventState.Finish, false), (game.SavedState(Race), game.Has("Claim")));

        game.UntilSays("You finished #1").UntilShown("Lane0/Claim");
    }

    private static IEnumerable<int> Lanes(Playthrough game) => game.ToyRace.GetListPlayer().Select(entry => entry.index);
}
