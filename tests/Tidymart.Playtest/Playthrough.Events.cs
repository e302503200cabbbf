using Tidymart.Game.Events;
using Tidymart.Game.Events.StarRush;
using Tidymart.Game.Events.ToyRace;

namespace Tidymart.Playtest;

// Short cuts into the live events.
public sealed partial class Playthrough
{
    /// <summary>A player who has unlocked both events, at noon on a Thursday, when both are open.</summary>
    public static GameSetup EventDay => new() { Level = 24, UtcNow = new DateTime(2026, 3, 12, 12, 0, 0, DateTimeKind.Utc) };

    public GameEventManager Events => Read(() => GameEventManager.Instance);

    public ToyRaceController ToyRace => Events.GetGameEvent<ToyRaceController>(TypeGameEvent.ToyRace)!;

    public StarRushController StarRush => Events.GetGameEvent<StarRushController>(TypeGameEvent.StarRush)!;

    /// <summary>Joins an event without its popups.</summary>
    public Playthrough Join(TypeGameEvent type) => Do(() =>
    {
        var controller = Events.GetGameEvent(type)!;
        controller.TakeFirstLook();
        controller.EventState = GameEventState.Join;
    });

    /// <summary>Credits the events with won levels, as the win screen does.</summary>
    public Playthrough CreditWins(int levels, int starsEach = 230) => Do(() =>
    {
        for (var win = 0; win < levels; win++)
        {
            Events.StarRushAddScore(starsEach);
            Events.ToyRaceAddScore();
        }
    });

    /// <summary>Closes the game for some minutes, and returns when home takes taps again.</summary>
    public Playthrough ComeBackAfter(int minutes) => Restart(TimeSpan.FromMinutes(minutes)).PassIntro().UntilHomeReady();
}
