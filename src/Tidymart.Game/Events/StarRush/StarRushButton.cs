using Tidymart.Game.Events.Screens;
using Tidymart.Game.Home;

namespace Tidymart.Game.Events.StarRush;

/// <summary>The star rush's button on the home screen.</summary>
public sealed class StarRushButton(Action onClick) : GameEventButton(HomeFeatureType.StarRush, StarRushLook.Look, onClick);
