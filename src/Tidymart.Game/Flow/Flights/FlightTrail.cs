namespace Tidymart.Game.Flow.Flights;

/// <summary>The streak and the glints behind a flying icon, in the node's tint.</summary>
public sealed class FlightTrail : Node
{
    private static readonly ParticleStyle s_Glints = new("effects/sparkle")
    {
        PerSecond = 24,
        LifeSeconds = (0.25f, 0.45f),
        Speed = (40, 160),
        Size = (22, 44),
        SizeOverLife = life => 1 - life,
        StaysBehind = true,
    };

    private readonly Particles m_Glints = new(s_Glints) { IsRealTime = true };
    private readonly Trail m_Streak = new("effects/trail-dot", width: 54, seconds: 0.2f) { IsRealTime = true, Active = false };

    public void Play()
    {
        m_Streak.Active = true;
        m_Glints.Play();
    }

    /// <summary>Stops the glints; the streak runs out by itself once the icon rests.</summary>
    public void Stop() => m_Glints.Stop();

    protected override Node Layout() => new() { m_Streak, m_Glints };
}
