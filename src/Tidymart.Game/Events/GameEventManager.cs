using Tidymart.Game.Core;
using Tidymart.Game.Events.StarRush;
using Tidymart.Game.Events.ToyRace;

namespace Tidymart.Game.Events;

/// <summary>Holds the live events, passes won levels on to them, and picks the one that shows under the prepare panel.</summary>
public sealed class GameEventManager : Singleton<GameEventManager>
{
    /// <summary>Empty until the trusted clock is ready, so that nothing can move an event by a wrong time.</summary>
    private readonly List<GameEventController> m_GameEvents = [];

    /// <summary>Starts the events. The trusted clock calls it once per launch.</summary>
    public void DelayStart()
    {
        foreach (var type in GameEventsSO.Instance.gameEvents)
        {
            var controller = Add<GameEventController>(
                type == TypeGameEvent.ToyRace ? new ToyRaceController() : new StarRushController());
            m_GameEvents.Add(controller);
            controller.Initialize();
        }
    }

    /// <summary>Null for an event that the game does not run, and for all before they have started.</summary>
    public GameEventController? GetGameEvent(TypeGameEvent type)
    {
        foreach (var controller in m_GameEvents)
        {
            if (controller.Type == type)
            {
                return controller;
            }
        }

        return null;
    }

    /// <inheritdoc cref="GetGameEvent(TypeGameEvent)"/>
    public T? GetGameEvent<T>(TypeGameEvent type)
        where T : GameEventController => GetGameEvent(type) as T;

    /// <summary>Opens the bottom panel of the event that matters most, and tells whether there is one.</summary>
    public bool OpenBottomCurrentEvent()
    {
        if (GetGameEvent(GameEventUtils.TypeEvent.Value) is { } current && IsOnOffer(current) && current.InJoin())
        {
            current.OpenBottomPanel();
            return true;
        }

        return OpenBottomNewEvent();
    }

    public void CloseBottomCurrentEvent() => GetGameEvent(GameEventUtils.TypeEvent.Value)?.CloseBottomPanel();

    /// <summary>Makes an event the one that shows under the prepare panel, for as long as its race runs.</summary>
    public void ChangeToOtherEvent(TypeGameEvent type) => GameEventUtils.TypeEvent.Value = type;

    public void StarRushAddScore(int value) => GetGameEvent<StarRushController>(TypeGameEvent.StarRush)?.AddScore(value);

    public void ToyRaceAddScore() => GetGameEvent<ToyRaceController>(TypeGameEvent.ToyRace)?.AddScore();

    public bool CanAddStarRush() => GetGameEvent(TypeGameEvent.StarRush)?.CanUpdateScore() ?? false;

    public bool CanAddToyRace() => GetGameEvent(TypeGameEvent.ToyRace)?.CanUpdateScore() ?? false;

    private static bool IsOnOffer(GameEventController controller) =>
        controller.Type != GameEventsSO.Instance.lockEvent && controller.IsEventExist();

    private bool OpenBottomNewEvent()
    {
        var offered = m_GameEvents.Where(IsOnOffer);
        var chosen = offered.FirstOrDefault(next => next.InJoin()) ?? offered.FirstOrDefault(next => next.HasPrepare());
        ChangeToOtherEvent(chosen?.Type ?? TypeGameEvent.Nothing);
        chosen?.OpenBottomPanel();
        return chosen is not null;
    }
}
