using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.StarRush;

/// <summary>The star rush's place on the home screen.</summary>
public sealed class StarRushChecker()
    : GameEventChecker<StarRushRegisterPanel, StarRushJoinPanel>(TypeGameEvent.StarRush, onClick => new StarRushButton(onClick));
