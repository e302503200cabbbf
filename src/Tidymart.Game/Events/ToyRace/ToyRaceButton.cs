using Tidymart.Game.Events.Screens;
using Tidymart.Game.Home;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>The toy race's button, whose badge also calls a player who is over the line while the others race on.</summary>
public sealed class ToyRaceButton(Action onClick) : GameEventButton(HomeFeatureType.ToyRace, ToyRaceLook.Look, onClick)
{
    protected override bool CheckNotice() => base.CheckNotice() || ToyRaceUtils.Finished;
}
