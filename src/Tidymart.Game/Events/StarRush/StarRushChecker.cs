using Tidymart.Game.Events.Screens;
using Tidymart.Game.Home;

namespace Tidymart.Game.Events.StarRush;

/// <summary>The star rush's place on the home screen.</summary>
public sealed class StarRushChecker()
    : GameEventChecker<StarRushRegisterPanel, StarRushJoinPanel>(HomeFeatureType.StarRush, StarRushLook.Look);
