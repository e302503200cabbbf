namespace Tidymart.Game.Events.StarRush;

/// <summary>The shop's cat riding a rocket after the stars.</summary>
public sealed class StarRocket : Node
{
    private const float FlightSeconds = 0.9f;

    private static readonly Vector2 s_RunUp = new(-620, -260);

    private readonly Puppet m_Rocket = new Puppet("star-rocket").Play("idle", loop: true);

    /// <summary>Shoots in from the lower left to where it stands.</summary>
    public void FlyIn()
    {
        var place = Offset;
        Offset += s_RunUp;
        m_Rocket.Play("opening").Queue("idle", loop: true);
        this.SlideTo(place, FlightSeconds).Eased(Ease.OutCubic);
    }

    protected override Node Layout() => new Node
    {
        new Puppet("mascot").Play("idle_1", loop: true).Scaled(0.34f).At(30, 80),
        m_Rocket,
        Effects.Twinkle(380, 220),
    }.Rotated(16).Bobbing();
}
