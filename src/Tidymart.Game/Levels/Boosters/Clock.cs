using Tidymart.Game.Levels.Scoring;

namespace Tidymart.Game.Levels.Boosters;

/// <summary>The ringing clock that brings its seconds to the timer.</summary>
public sealed class Clock() : BoosterIcon(
    new Puppet("clock").Sized(Side).Play("action").Queue("action_loop", loop: true),
    Phrase.Of("+{seconds}s", ("seconds", (int)GameHandle.ClockBoosterSeconds)))
{
    protected override Vector2 Target => Level.Instance.UI.TimeFrameTrans.Position;

    protected override void OnReachTarget() => Level.Instance.GameHandle.OnClockBooster();
}
