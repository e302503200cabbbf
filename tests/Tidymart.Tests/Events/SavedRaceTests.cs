using System.Globalization;
using Tidymart.Game.Events;
using Tidymart.Game.Events.StarRush;
using Tidymart.Playtest;

namespace Tidymart.Tests.Events;

/// <summary>A race that an edited save brings: each of its rivals and scores is held to what its event allows.</summary>
public sealed class SavedRaceTests
{
    private const int Pace = 10;

    /// <summary>A rival whose level names no template plays as the nearest one, and both events run.</summary>
    [Theory]
    [InlineData(TypeGameEvent.ToyRace, 99, 10)]
    [InlineData(TypeGameEvent.StarRush, 0, 1)]
    [InlineData(TypeGameEvent.StarRush, 14, 13)]
    public void A_rival_of_no_template_plays_as_the_nearest_and_both_events_run(TypeGameEvent type, int iqLevel, int held)
    {
        using var game = EventRig.AtHome(save: EventRig.Running(type, 30, Rival(type, iqLevel: iqLevel)));

        Assert.True(game.Shows("ToyRace") && game.Shows("StarRush"));
        Assert.Equal(held, game.Bot<StarRushBotData>(type, 0).iqLevel);
        Assert.Equal(GameEventController.Participants, Standings(game, type).Count);
    }

    /// <summary>
    /// Gains accounted for before the race began count from the join, so that a catch-up brings what the race had time
    /// for, as any absence does: one of the three cycles of ten minutes in half an hour, or, two hours after joining a
    /// race of ninety minutes, seven to nine.
    /// </summary>
    [Theory]
    [InlineData(TypeGameEvent.StarRush, "1945-09-02", 30, 1, 1)]
    [InlineData(TypeGameEvent.StarRush, "0001-01-01", 30, 1, 1)]
    [InlineData(TypeGameEvent.ToyRace, "1945-09-02", 30, 1, 1)]
    [InlineData(TypeGameEvent.ToyRace, "1945-09-02", 120, 7, 9)]
    public void A_rival_updated_before_the_race_catches_up_only_from_the_join(
        TypeGameEvent type, string updated, int minutesAgo, int leastGains, int mostGains)
    {
        var rival = Rival(type) with { lastTimeUpdated = DateTime.Parse(updated, CultureInfo.InvariantCulture) };
        using var game = EventRig.AtHome(minutesPerCycle: Pace, save: EventRig.Running(type, minutesAgo, rival));

        var bot = game.Bot<StarRushBotData>(type, 0);
        Assert.InRange(bot.timeUpdated, leastGains, mostGains);
        Assert.Equal(EventRig.MinutesBeforeStart(minutesAgo).AddMinutes(bot.timeUpdated * Pace), bot.lastTimeUpdated);
        var (least, most) = type == TypeGameEvent.StarRush ? (EventRig.StarsPerGain, 2 * EventRig.StarsPerGain) : (1, 1);
        Assert.InRange(bot.score, bot.timeUpdated * least, bot.timeUpdated * most);
    }

    /// <summary>
    /// A score is held by its event's rule before anything is added to it: stars above a million become 2945, and the toy
    /// race ends at its line, 13 for the first over it. The player then wins a level, and the rival gains once.
    /// </summary>
    [Theory]
    [InlineData(TypeGameEvent.StarRush, false, int.MaxValue - 100, 3175, 3175)]
    [InlineData(TypeGameEvent.StarRush, false, 1_000_001, 3175, 3175)]
    [InlineData(TypeGameEvent.ToyRace, false, int.MaxValue, 13, 13)]
    [InlineData(TypeGameEvent.StarRush, true, int.MaxValue - 50, 3045, 3145)]
    [InlineData(TypeGameEvent.StarRush, true, 5_000_000, 3045, 3145)]
    [InlineData(TypeGameEvent.ToyRace, true, 1_000_000, 13, 13)]
    public void A_score_beyond_its_events_rule_is_held_to_it_before_it_grows(
        TypeGameEvent type, bool isRival, int stored, int least, int most)
    {
        var save = EventRig.Running(type, 30, Rival(type, score: isRival ? stored : 0));
        save[$"{type}_Score"] = isRival ? 0 : stored;
        using var game = EventRig.AtHome(minutesPerCycle: Pace, save: save).CreditWins(1);

        var score = isRival
            ? game.Bot<StarRushBotData>(type, 0).score
            : Standings(game, type).Single(entry => entry.isMain).score;
        Assert.InRange(score, least, most);
    }

    private static GameEventBotData Rival(TypeGameEvent type, int iqLevel = 1, int score = 0) =>
        EventRig.Fresh(type) with { iqLevel = iqLevel, score = score, lastTimeUpdated = EventRig.MinutesBeforeStart(30) };

    private static IReadOnlyList<GameEventPlayerPreview> Standings(Playthrough game, TypeGameEvent type) =>
        game.Read(() => type == TypeGameEvent.ToyRace
            ? [.. game.ToyRace.GetListPlayer().Select(entry => entry.data)]
            : game.StarRush.GetListPlayerSorted());
}
