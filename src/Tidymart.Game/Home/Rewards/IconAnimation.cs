/*
 * Flies one icon from a start to a counter, over and over for ItemAnimationManager, which lends
 * out icons that are not Active. Land switches the icon off after its burst, and that frees it for
 * another flight. The caller's scale sits on m_Scalable and the pop and shrink on m_Icon, so the
 * two multiply: with scale 1 and end scale 0.5, the 130 units of the picture end as 65.
 */
namespace Tidymart.Game.Home.Rewards;

/// <summary>A pooled icon that pops up, flies to a counter, bursts there and switches itself off.</summary>
public sealed class IconAnimation : Node
{
    private const float Side = 130;
    private const float PopSeconds = 0.2f;
    private const float SecondsPerUnit = 0.1f;
    private const float MinFlightSeconds = 0.75f;
    private const float MaxFlightSeconds = 1.5f;
    private const float BurstSeconds = 0.7f;

    private readonly Image m_Icon = new Image().Sized(Side).Scaled(0);
    private readonly Node m_Scalable = new();
    private readonly Particles m_Burst = Effects.Sparkle();

    /// <inheritdoc cref="PlayReturnDuration"/>
    public void Play(
        float scale, float endScale, float delay, Picture icon, Vector2 start, Vector2 destination, float noise, Action? callback)
        => PlayReturnDuration(scale, endScale, delay, icon, start, destination, noise, callback);

    /// <summary>Flies between two world points, starting up to <paramref name="noise"/> away from the first.</summary>
    /// <returns>The seconds until it lands, with the delay.</returns>
    public float PlayReturnDuration(
        float scale, float endScale, float delay, Picture icon, Vector2 start, Vector2 destination, float noise, Action? callback)
    {
        this.KillTweens();
        (m_Icon.Picture, m_Icon.Scale, m_Scalable.Scale) = (icon, Vector2.Zero, new Vector2(scale));
        Position = start + (Rng.InsideUnitCircle() * noise);
        // Measured from the start before the noise, so icons sent together fly equally long and
        // land in the order of their delays. A distance of 5 gives 0.5, raised to 0.75; 10 gives
        // 1; 20 gives 2, cut to 1.5.
        var seconds = Math.Clamp(SecondsPerUnit * Vector2.Distance(start, destination), MinFlightSeconds, MaxFlightSeconds);
        return new Sequence(this)
            .Append(m_Icon.ScaleTo(1, PopSeconds).Eased(Ease.OutBack))
            .Append(this.MoveTo(destination, seconds).Eased(Ease.InBack))
            .Join(m_Icon.ScaleTo(endScale, seconds))
            .After(delay)
            .Then(() => Land(callback))
            .TotalSeconds;
    }

    protected override Node Layout() => new() { m_Scalable.With(m_Icon), m_Burst };

    protected override void OnDisable() => this.KillTweens();

    private void Land(Action? callback)
    {
        World.Guard(callback);
        m_Icon.Scale = Vector2.Zero;
        m_Burst.Play();
        // The icon stays active during the burst, since switching it off at once would hide the
        // particles and offer it to the pool too early.
        Wait.Call(BurstSeconds, () => Active = false);
    }
}
