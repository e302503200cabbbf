using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Flow.Flights;

/// <summary>
/// A star that flies to its counter, and the base of the other flying icons. It is placed under a canvas, flown once to a
/// world position and destroys itself; counting it is left to the callback.
/// </summary>
public class Star : Node
{
    protected const float PopSeconds = 0.2f;
    protected const float ShallowBend = 0.25f;
    protected const float DeepBend = 0.4f;

    /// <summary>The world units per second from which the larger icons reckon their flight time.</summary>
    protected const float IconSpeed = 15;

    private const float StarSpeed = 14.5f;
    private const float LifeSeconds = 2.3f;
    private const float TimedLifeSeconds = 2;
    private const float PulseSwell = 0.2f;
    private const float PulseSeconds = 0.5f;

    public Star()
    {
        IsFloating = IgnoresTouches = true;
        Lifetime = Add(new FlightLifetime());
    }

    /// <summary>What is sized, scaled, turned and finally hidden, while the node itself moves.</summary>
    public Image Icon { get; } = new Image("icons/star").Scaled(0);

    protected FlightTrail TrailFx { get; } = new FlightTrail().Tinted(Theme.Yellow.Light);

    protected Particles ReachTargetFx { get; } = Effects.Sparkle();

    protected FlightLifetime Lifetime { get; }

    protected virtual float ShortestFlightSeconds => 0.7f;

    protected static Curve MovingEase => Ease.InSine;

    /// <summary>Swells on the way before it shrinks into the counter.</summary>
    protected static Curve ScaleMovingEase { get; } = Ease.Through((0, 0), (0.35f, -1.6f), (1, 1));

    /// <summary>Pops up and tumbles to the target, in a time that suits the distance.</summary>
    public virtual void Activate(Vector2 size, Vector2 target, Action? callback)
    {
        var start = Position;
        Pop(size, LifeSeconds).Then(() =>
        {
            TrailFx.Play();
            var path = Arcs.Balanced(start, target);
            var seconds = Math.Clamp(Vector2.Distance(start, target) / StarSpeed, ShortestFlightSeconds, 1.4f);
            var delay = Rng.Range(0, 0.1f);
            Icon.ScaleTo(0.8f, seconds).Eased(ScaleMovingEase).After(delay);
            Icon.RotateBy(-180, seconds).Eased(Ease.InQuad);
            this.FollowPath(path, seconds).Eased(MovingEase).After(delay).Then(() => Arrive(callback, AudioEnum.ReceivedStar));
        });
    }

    /// <summary>Pops up and flies to the target in a given time.</summary>
    public virtual void Activate(Vector2 size, Vector2 target, float duration, Action? callback)
    {
        var start = Position;
        Pop(size, TimedLifeSeconds).Then(() =>
            FlyArc(start, target, DeepBend, duration).Then(() => Arrive(callback, AudioEnum.ReceivedStar)));
    }

    protected override Node Layout() => new() { TrailFx, Icon, ReachTargetFx };

    protected Tween Pop(Vector2 size, float lifeSeconds)
    {
        Icon.Size = size;
        Lifetime.Begin(lifeSeconds);
        return Icon.ScaleTo(1, PopSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Makes the icon throb on the spot, by the same amount whatever its scale.</summary>
    protected Tween Pulse() => Icon.Punch(PulseSwell / Math.Max(Icon.Scale.X, PulseSwell), PulseSeconds);

    /// <summary>After a short random delay, shrinks the icon and moves along the simple arc. The result is the move.</summary>
    /// <param name="start">The point from which the bend is reckoned; the move begins wherever the node is.</param>
    protected Tween FlyArc(
        Vector2 start, Vector2 target, float bend, float seconds, Curve? shrink = null, bool isRealTime = false)
    {
        TrailFx.Play();
        var delay = Rng.Range(0.05f, 0.2f);
        Icon.ScaleTo(0.7f, seconds).Eased(shrink ?? Ease.OutBack).After(delay).RealTime(isRealTime);
        return this.FollowPath(Arcs.Simple(start, target, bend), seconds).Eased(Ease.InQuad).After(delay).RealTime(isRealTime);
    }

    protected void Arrive(Action? callback, AudioEnum? sound = null)
    {
        if (sound is { } clip)
        {
            AudioManager.Instance.Play(clip);
        }

        TrailFx.Stop();
        ReachTargetFx.Play();
        World.Guard(callback);
        Icon.Active = false;
        Lifetime.OnArrive();
    }
}
