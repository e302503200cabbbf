using Tidymart.Game.Events.Screens;
using Tidymart.Game.Home;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>The toy race's place on the home screen.</summary>
public sealed class ToyRaceChecker()
    : GameEventChecker<ToyRaceRegisterPanel, ToyRaceJoinPanel>(HomeFeatureType.ToyRace, ToyRaceLook.Look);
