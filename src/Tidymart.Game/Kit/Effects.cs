namespace Tidymart.Game.Kit;

/// <summary>
/// The game's ready-made particle effects, in canvas units and on real time unless they belong to the board. Each is
/// silent until it is played; under a node in world units, scale it down as any picture.
/// </summary>
public static class Effects
{
    private static readonly Colour s_PaleGold = Colour.Parse("#fff29a");
    private static readonly Colour[] s_Glitter = [Colour.White, s_PaleGold];

    private static readonly Colour[] s_Party =
        [.. new[] { "#ffd426", "#e5343a", "#ff8a1f", "#3fb548", "#2f86f0", "#8d4fe0", "#ff7ac2" }.Select(Colour.Parse)];

    private static readonly Curve s_Swell = float.SinPi;
    private static readonly Curve s_Shrink = life => 1 - Ease.InQuad(life);
    private static readonly Curve s_LateFade = life => Math.Min((1 - life) * 4, 1);

    private static readonly ParticleStyle s_Ring = new("effects/ring")
    {
        Burst = 1,
        LifeSeconds = 0.4f,
        Size = 340,
        SizeOverLife = Ease.OutCubic,
        AlphaOverLife = s_Shrink,
    };

    private static readonly ParticleStyle s_Sparks = new("effects/sparkle")
    {
        Burst = 10,
        LifeSeconds = (0.4f, 0.7f),
        Speed = (500, 1150),
        Drag = 5,
        Size = (40, 80),
        SizeOverLife = s_Shrink,
        Tints = s_Glitter,
    };

    private static readonly ParticleStyle s_Twinkles = new("effects/sparkle")
    {
        LifeSeconds = (0.6f, 1),
        Spin = (-60, 60),
        Size = (36, 76),
        SizeOverLife = s_Swell,
        Tints = s_Glitter,
    };

    private static readonly ParticleStyle s_Debris = new("effects/star-bit")
    {
        Burst = 10,
        LifeSeconds = (0.55f, 0.85f),
        Speed = (450, 950),
        Drag = 2.5f,
        Gravity = 1500,
        Rotation = (0, 360),
        Spin = (-420, 420),
        Size = (32, 60),
        AlphaOverLife = s_LateFade,
    };

    private static readonly ParticleStyle s_Paper = new("effects/confetti-1", "effects/confetti-2", "effects/confetti-3")
    {
        LifeSeconds = (2.4f, 3.4f),
        Drag = 2,
        Gravity = 1000,
        Rotation = (0, 360),
        Spin = (-240, 240),
        Tumble = (180, 540),
        Size = (30, 54),
        AlphaOverLife = s_LateFade,
        Tints = s_Party,
    };

    /// <summary>A flash, a ring and a spray of stars, about a shelf wide.</summary>
    public static Particles MatchBurst() => new(
        s_Ring with { Pictures = ["effects/burst"], LifeSeconds = 0.3f, Size = 300, Rotation = (0, 360) },
        s_Ring,
        s_Debris,
        s_Sparks);

    /// <summary>A small ring and sparks, for a tap or for a reward that lands.</summary>
    public static Particles Sparkle() =>
        OnRealTime(s_Ring with { Size = 180 }, s_Sparks with { Speed = (400, 760), Size = (30, 60) });

    /// <summary>Glints that come and go over an area until they are stopped.</summary>
    public static Particles Twinkle(float width, float height) =>
        OnRealTime(s_Twinkles with { Burst = 1, PerSecond = 6, Area = new Vector2(width, height) });

    /// <summary>A golden streak with falling stars, to add to something that flies. It needs no playing.</summary>
    public static Node StarTrail()
    {
        var stars = s_Debris with { Burst = 0, PerSecond = 30, LifeSeconds = (0.3f, 0.5f), Speed = (40, 160), Gravity = 500 };
        return new Node
        {
            new Trail("effects/trail-dot", width: 90, seconds: 0.25f) { Tint = s_PaleGold, IsRealTime = true },
            OnRealTime(stars with { Size = (20, 38), SizeOverLife = s_Shrink, StaysBehind = true }).Play(),
        };
    }

    /// <summary>Two volleys of confetti from the screen's lower corners, for an emitter in its middle.</summary>
    public static Particles Confetti()
    {
        var volley = s_Paper with { Burst = 60, Speed = (1400, 3800) };
        var corner = new Vector2(Screen.Size.X / 2, -Screen.Size.Y / 3);
        return OnRealTime(
            volley with { Offset = corner with { X = -corner.X }, Direction = (52, 86) },
            volley with { Offset = corner, Direction = (94, 128) });
    }

    /// <summary>Confetti that falls from the top of the screen until it is stopped, for an emitter in its middle.</summary>
    public static Particles ConfettiRain() => OnRealTime(FromTheTop(s_Paper) with { PerSecond = 30, Speed = (100, 600) });

    /// <summary>Ice that cracks apart, for the moment at which something freezes or thaws.</summary>
    public static Particles Frost() => new(
        s_Ring with { Tints = [Colour.Parse("#bfe6ff")] },
        s_Debris with { Pictures = ["effects/ice-shard"], Size = (40, 76) },
        s_Sparks with { Pictures = ["effects/snowflake"], Spin = (-180, 180), Tints = [Colour.White] });

    /// <summary>Snow that falls over the screen until it is stopped, for an emitter in its middle.</summary>
    public static Particles Snowfall() => new(FromTheTop(new("effects/snowflake")) with
    {
        PerSecond = 9,
        LifeSeconds = (3, 5),
        Direction = (255, 285),
        Speed = (220, 420),
        Spin = (-70, 70),
        Size = (30, 70),
    });

    /// <summary>Dust and flying wood, for a shelf that breaks or a hammer that lands.</summary>
    public static Particles Splinters() => new(
        s_Sparks with { Pictures = ["effects/puff"], Burst = 7, Speed = (250, 600), Size = (90, 150), Tints = [Colour.White] },
        s_Debris with
        {
            Pictures = ["effects/splinter-1", "effects/splinter-2", "effects/splinter-3"],
            Burst = 14,
            Area = new Vector2(220, 100),
            Direction = (10, 170),
            Gravity = 2600,
            Size = (45, 100),
        });

    private static ParticleStyle FromTheTop(ParticleStyle style) => style with
    {
        Area = Screen.Size with { Y = 0 },
        Offset = new Vector2(0, (Screen.Size.Y / 2) + style.Size.Max),
    };

    private static Particles OnRealTime(params ParticleStyle[] styles) => new(styles) { IsRealTime = true };
}
