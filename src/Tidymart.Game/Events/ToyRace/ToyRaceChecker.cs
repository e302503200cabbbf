using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>The toy race's place on the home screen.</summary>
public sealed class ToyRaceChecker()
    : GameEventChecker<ToyRaceRegisterPanel, ToyRaceJoinPanel>(TypeGameEvent.ToyRace, onClick => new ToyRaceButton(onClick));
