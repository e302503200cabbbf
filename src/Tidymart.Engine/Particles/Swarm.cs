/*
 * Ages, moves, spawns and draws the particles of one style. Start sets up a debt of births and a
 * span of emission; each Advance moves the living, removes the expired, then pays the debt through
 * Spawn. Draw changes no particle: size, tint and angle are worked out afresh from each one's age
 * and the values drawn at its birth.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tidymart.Engine.Particles;

/// <summary>The living particles of one style in one emitter.</summary>
internal sealed class Swarm(ParticleStyle style)
{
    private readonly List<Particle> m_Particles = new(MostAlive(style));
    private readonly Artwork[] m_Artworks = [.. style.Pictures.Select(ArtLibrary.Current.Get)];
    private readonly ParticleRandom m_Random = World.Current.Shared<ParticleRandom>();
    /// <summary>
    /// Births due but not yet made. The fraction below 1 carries over: 30 per second in steps of
    /// 1/60 s adds 0.5 a step, so one particle is born every second step.
    /// </summary>
    private float m_Owed;
    private float m_EmitSecondsLeft;

    public int Count => m_Particles.Count;

    /// <summary>
    /// A burst counts as alive between Start and the first Advance, when Count is still 0;
    /// otherwise the emitter would never advance it.
    /// </summary>
    public bool IsAlive => Count > 0 || m_Owed >= 1 || m_EmitSecondsLeft > 0;

    public void Start()
    {
        m_Owed = style.Burst;
        m_EmitSecondsLeft = style.PerSecond > 0 ? style.EmitSeconds : 0;
    }

    public void Stop() => m_EmitSecondsLeft = 0;

    public void Clear()
    {
        m_Owed = m_EmitSecondsLeft = 0;
        m_Particles.Clear();
    }

    /// <param name="emitter">Where the emitter is, in world units.</param>
    public void Advance(float seconds, Vector2 emitter)
    {
        // The exponential makes drag independent of step length: two half steps damp as much as
        // one whole step.
        var damping = MathF.Exp(-style.Drag * seconds);
        // The span refers to the list's own storage, so the structs change in place; nothing may
        // be added or removed inside this loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_Particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity * damping) - new Vector2(0, style.Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
        }

        m_Particles.RemoveAll(static particle => particle.Age >= particle.LifeSeconds);
        // The last step emits only for the time that is left, so a long step gives no surplus
        // particles.
        var emitting = Math.Min(seconds, m_EmitSecondsLeft);
        m_EmitSecondsLeft -= emitting;
        for (m_Owed += style.PerSecond * emitting; m_Owed >= 1; m_Owed--)
        {
            m_Particles.Add(Spawn(emitter));
        }
    }

    public void Draw(Painter painter, Node emitter)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(m_Particles))
        {
            var life = particle.Age / particle.LifeSeconds;
            // Position is relative to the emitter. Adding the birthplace as seen from the emitter
            // now cancels the movement it has made since.
            var at = particle.Position + (style.StaysBehind ? emitter.ToLocal(particle.Birthplace) : Vector2.Zero);
            var shape = particle.Artwork.Size;
            var longerSide = Math.Max(shape.X, shape.Y);
            var half = shape / longerSide * particle.Size * Math.Max(style.SizeOverLife(life), 0) / 2;
            // Tumble is in degrees per second and squashes the height as a turning card would: at
            // 180, the particle is edge-on after 0.5 s.
            half.Y *= Math.Abs(float.CosPi(particle.Tumble * particle.Age / 180));
            var tint = particle.Tint with { A = particle.Tint.A * style.AlphaOverLife(life) };

            // One raster at the style's largest size serves all its particles.
            var sharpAt = painter.PixelsPerUnit * style.Size.Max / longerSide;
            painter.Canvas.Save();
            painter.Canvas.Translate(at.X, -at.Y);
            painter.Canvas.RotateDegrees(-particle.Rotation - (particle.Spin * particle.Age));
            painter.Draw(particle.Artwork, new SKRect(-half.X, -half.Y, half.X, half.Y), tint, sharpAt);
            painter.Canvas.Restore();
        }
    }

    /// <summary>
    /// Only a starting capacity: a burst of 10 and 20 per second living up to 1.5 s give 41.
    /// Overlapping playings can exceed it, and the list then grows.
    /// </summary>
    private static int MostAlive(ParticleStyle style) => style.Burst + (int)(style.PerSecond * style.LifeSeconds.Max) + 1;

    private Particle Spawn(Vector2 emitter)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(m_Random.Within(style.Direction)));
        var place = new Vector2(m_Random.Within((-0.5f, 0.5f)), m_Random.Within((-0.5f, 0.5f)));
        return new Particle
        {
            Artwork = m_Random.Pick(m_Artworks),
            Tint = m_Random.Pick(style.Tints),
            Birthplace = emitter,
            Position = style.Offset + (style.Area * place),
            Velocity = new Vector2(cos, sin) * m_Random.Within(style.Speed),
            LifeSeconds = m_Random.Within(style.LifeSeconds),
            Size = m_Random.Within(style.Size),
            Rotation = m_Random.Within(style.Rotation),
            Spin = m_Random.Within(style.Spin),
            Tumble = m_Random.Within(style.Tumble),
        };
    }

    private struct Particle
    {
        public Artwork Artwork;
        public Colour Tint;
        public Vector2 Birthplace;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float LifeSeconds;
        public float Size;
        public float Rotation;
        public float Spin;
        public float Tumble;
    }
}
