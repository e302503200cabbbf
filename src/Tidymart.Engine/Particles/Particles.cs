namespace Tidymart.Engine.Particles;

/// <summary>An emitter of one or more styles of particle, drawn in the order given. It is silent until it is played.</summary>
public sealed class Particles(params IEnumerable<ParticleStyle> styles) : Node
{
    private readonly Swarm[] m_Swarms = [.. styles.Select(style => new Swarm(style))];
    private bool m_EndsWithEffect;

    /// <summary>Whether the effect plays on while the game is paused.</summary>
    public bool IsRealTime { get; set; }

    /// <summary>Whether any particle is alive or still to come.</summary>
    public bool IsPlaying => Array.Exists(m_Swarms, static swarm => swarm.IsAlive);

    public int LiveCount => m_Swarms.Sum(swarm => swarm.Count);

    /// <summary>Fires the bursts and starts emitting; particles of an earlier playing fly on.</summary>
    public Particles Play()
    {
        Array.ForEach(m_Swarms, static swarm => swarm.Start());
        return this;
    }

    /// <summary>Plays the effect at a world position under a parent, and destroys it when its last particle is gone.</summary>
    public Particles PlayOnce(Node parent, Vector2 position)
    {
        parent.Add(this);
        (Position, IsFloating, m_EndsWithEffect) = (position, true, true);
        return Play();
    }

    /// <summary>Stops emitting and lets the living particles die away.</summary>
    public void Stop() => Array.ForEach(m_Swarms, static swarm => swarm.Stop());

    /// <summary>Stops emitting and removes every particle at once.</summary>
    public void Clear() => Array.ForEach(m_Swarms, static swarm => swarm.Clear());

    // After the tweens, so that particles are born where a flying emitter is drawn.
    protected internal override void OnLateUpdate()
    {
        if (IsPlaying)
        {
            var (seconds, position) = (IsRealTime ? Time.StepSeconds : Time.Delta, Position);
            foreach (var swarm in m_Swarms)
            {
                swarm.Advance(seconds, position);
            }
        }
        else if (m_EndsWithEffect)
        {
            Destroy();
        }
    }

    protected internal override void Draw(Painter painter)
    {
        foreach (var swarm in m_Swarms)
        {
            swarm.Draw(painter, this);
        }
    }
}
