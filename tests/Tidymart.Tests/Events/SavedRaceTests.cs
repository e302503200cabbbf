using Tidymart.Game.Events;
using Tidymart.Game.Events.StarRush;
using Tidymart.Playtest;

namespace Tidymart.Tests.Events;

/// <summary>A race that an edited save brings: each of its rivals and scores is held to what its event allows.</summary>
public sealed class SavedRaceTests
{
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

    private static GameEventBotData Rival(TypeGameEvent type, int iqLevel = 1, int score = 0) =>
        EventRig.Fresh(type) with { iqLevel = iqLevel, score = score, lastTimeUpdated = EventRig.MinutesBeforeStart(30) };

    private static IReadOnlyList<GameEventPlayerPreview> Standings(Playthrough game, TypeGameEvent type) =>
        game.Read(() => type == TypeGameEvent.ToyRace
            ? [.. game.ToyRace.GetListPlayer().Select(entry => entry.data)]
            : game.StarRush.GetListPlayerSorted());
}
