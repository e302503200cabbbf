namespace Tidymart.Game.Home.Rewards;

/// <summary>A chest or a gift box that hops and opens, with the light that then streams out of it.</summary>
public sealed class GameChest(string puppet) : Node
{
    /// <summary>The width and height of every look, in canvas units.</summary>
    public const float Side = 400;

    /// <summary>The seconds from the start of the opening until the lid flies up.</summary>
    public const float GlowTime = 1.2f;

    /// <summary>The seconds from then until the contents come out.</summary>
    public const float GlowToItemsSeconds = 0.22f;

    private const float GlowFadeSeconds = 0.5f;
    private const float LongOpenSeconds = 4.2f;

    private readonly Node m_Glow = new Node().Hidden();
    private readonly Particles m_Burst = Effects.MatchBurst().Scaled(1.3f);
    private readonly Particles m_Glints = Effects.Twinkle(Side, Side * 0.7f).At(0, 70);

    public GameChest(TypeChest look)
        : this(PuppetOf(look))
    {
    }

    public Puppet Skeleton { get; } = new(puppet);

    /// <summary>The world point at which the contents come out.</summary>
    public Vector2 InsidePosition => ToWorld(new Vector2(0, 20));

    public float IntroTime => Skeleton.SecondsOf("intro");

    /// <summary>The name of a look's puppet, for screens that show the chest before it is won.</summary>
    public static string PuppetOf(TypeChest look) => look switch
    {
        TypeChest.PurpleChest => "chest-purple",
        TypeChest.RedChest => "chest-red",
        TypeChest.BlueBox => "box-blue",
        TypeChest.RedBox => "box-red",
        TypeChest.GreenBox => "box-green",
        TypeChest.YellowBox => "box-yellow",
        TypeChest.PinkBox => "box-pink",
        TypeChest.SRChest1 => "chest-bronze",
        TypeChest.SRChest2 => "chest-silver",
        TypeChest.SRChest3 => "chest-gold",
        _ => "chest-wood",
    };

    public void PlayIdle() => Skeleton.Play("idle", loop: true);

    public void PlayIntro() => Skeleton.Play("intro").Queue("idle", loop: true);

    public void PlayOpen() => Skeleton.Play("open");

    /// <summary>Stands open and still, as a chest that was emptied earlier.</summary>
    public void ShowOpened() => Skeleton.Play("open").Seek(LongOpenSeconds);

    public void PlayGlow()
    {
        (m_Glow.Active, m_Glow.Alpha) = (true, 0);
        m_Glow.FadeTo(1, GlowFadeSeconds);
        m_Burst.Play();
        m_Glints.Play();
    }

    protected override Node Layout() => new()
    {
        m_Glow.With(
            new Image("effects/glow").Sized(Side * 2).Tinted(Theme.Yellow.Base).Faded(0.8f),
            new Image("effects/rays").Sized(Side * 2.3f).Tinted(Theme.Yellow.Light).Faded(0.8f).Spinning()),
        Skeleton,
        m_Glints,
        m_Burst,
    };
}
