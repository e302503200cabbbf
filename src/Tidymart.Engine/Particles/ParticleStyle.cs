namespace Tidymart.Engine.Particles;

/// <summary>How one kind of particle is emitted, moves and looks. Lengths are in the emitter's units, with y up.</summary>
/// <param name="Pictures">Each particle shows one of these.</param>
public sealed record ParticleStyle(params IReadOnlyList<Picture> Pictures)
{
    /// <summary>How many particles leave at once when the effect is played.</summary>
    public int Burst { get; init; }

    /// <summary>How many particles leave every second while the effect emits.</summary>
    public float PerSecond { get; init; }

    /// <summary>How long <see cref="PerSecond"/> lasts; until the effect is stopped unless set.</summary>
    public float EmitSeconds { get; init; } = float.PositiveInfinity;

    public Spread LifeSeconds { get; init; } = 1;

    /// <summary>The size of the rectangle in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Where the middle of <see cref="Area"/> lies from the emitter.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Spread Direction { get; init; } = (0, 360);

    /// <summary>Units per second at birth.</summary>
    public Spread Speed { get; init; }

    /// <summary>Units per second squared, downwards.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast the air takes speed away: it falls to about a third in one over this many seconds.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees at birth.</summary>
    public Spread Rotation { get; init; }

    /// <summary>Degrees per second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Degrees per second about an axis in the screen, as a scrap of paper tumbles.</summary>
    public Spread Tumble { get; init; }

    /// <summary>The length of the picture's longer side.</summary>
    public Spread Size { get; init; } = 50;

    /// <summary>The factor on the size from birth at 0 to death at 1.</summary>
    public Curve SizeOverLife { get; init; } = _ => 1;

    public Curve AlphaOverLife { get; init; } = life => 1 - Ease.InCubic(life);

    /// <summary>Each particle is tinted with one of these.</summary>
    public IReadOnlyList<Colour> Tints { get; init; } = [Colour.White];

    /// <summary>Whether particles stay where they were born when the emitter moves on.</summary>
    public bool StaysBehind { get; init; }
}
