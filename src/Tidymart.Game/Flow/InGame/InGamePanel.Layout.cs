using Tidymart.Game.Flow.Skills;

namespace Tidymart.Game.Flow.InGame;

public sealed partial class InGamePanel
{
    /// <summary>How far the top bar reaches down the screen; the board is free from there to the skill bar.</summary>
    public const float TopBarHeight = 380;

    private const float PlainBottomHeight = 310;
    private const float SkillBarHeight = 184;
    private const float BannerRoom = 150;
    private const float CounterRowY = -108;
    private const float ComboRowY = -322;
    private const float TimerX = -45;

    /// <summary>
    /// The clock's place between the level's pill and the star that stands out of the stars' pill, with a little air at either
    /// side when it swells.
    /// </summary>
    private const float TimerRoom = 356;
    private const float SlideSeconds = 0.35f;
    private const float FreezeSeconds = 0.4f;

    private readonly Image m_TopBackground = new Image().Docked(Anchors.Top);
    private readonly Pill m_Level = new Pill(null, width: 280, height: 96).Named("Level");
    private readonly InGameTimeFrame m_TimeFrame = new(TimerRoom);
    private readonly Pill m_Stars = new Pill("icons/star", width: 216, height: 96).Named("Stars");
    private readonly Pill m_Specials = new Pill("icons/special-good", width: 170, height: 68).Named("Specials");
    private readonly Badge m_DoubleStarLabel = new Badge(Phrase.Raw("x2"), Theme.Purple).Named("DoubleStars").Hidden();
    private readonly ComboMeter m_Combo = new();
    private readonly NotEnoughSpaceNotice m_NotEnoughSpaceNotice = new();
    private readonly SkillNotice m_SkillNotice = new();
    private readonly Image m_FrozenVFX = new Image("effects/frost").Named("Frost").Fill().Faded(0);
    private readonly Image m_FrozenClockVFX = new Image("hud/timer-ice").Faded(0);
    private readonly Particles m_Snowfall = Effects.Snowfall();
    private readonly Particles m_FrostBurst = Effects.Frost();
    private readonly Particles m_ConfettiVFX = Effects.Confetti();
    private readonly Node m_TimeOverVFX = new Node().Named("TimeOver").Fill().Hidden();
    private readonly Node m_FxArea = new();
    private Node m_Child = null!;
    private Node m_TopRect = null!;
    private Node m_BottomRect = null!;

    /// <summary>The height of the bottom bar, which grows to lift the skill bar in its middle clear of the banner ad.</summary>
    public static float BottomBarHeight => PlainBottomHeight + (GameData.NoAds() ? 0 : BannerRoom);

    public MascotInGame Mascot { get; } = new();

    /// <summary>The row that the skill buttons are added to.</summary>
    public Row SkillBar { get; } = new(Theme.WideGap);

    /// <summary>The parent of flying stars. Like the other pools it lies in the middle of the screen, in canvas units.</summary>
    public Node StarPool { get; } = new();

    /// <summary>The parent of special goods, of the win streak's bonus and of the boosters' effects.</summary>
    public Node SpecialPool { get; } = new() { Order = 2 };

    public Node CongratulationPool { get; } = new();

    protected override Node Layout() => new Canvas(Layers.Hud)
    {
        m_TimeOverVFX.With(new Image("hud/alarm-glow").Fill()),
        m_FrozenVFX,
        m_Snowfall,
        (m_Child = new Node { (m_TopRect = TopBar()), (m_BottomRect = BottomBar()) }.Fill().Hidden()),
        CongratulationPool,
        StarPool,
        SpecialPool,
        m_ConfettiVFX,
        m_FxArea,
    };

    protected override void OnStart()
    {
        m_BottomRect.FillWidth(BottomBarHeight);
        m_TimeOverVFX.Faded(0.15f).FadeTo(1, 0.5f).Eased(Ease.InOutSine).Yoyo();
    }

    private Node TopBar()
    {
        m_Level.Label.Style = m_Stars.Label.Style = Fonts.Large;
        m_TimeFrame.Coat(m_FrozenClockVFX);
        m_Specials.Icon.Sized(112).At(Anchors.Left, 28, 8);
        return new Node
        {
            m_TopBackground,
            new Image("board/ledge").Scaled(0.62f).At(Anchors.TopLeft, 110, -352),
            Mascot.Scaled(0.34f).At(Anchors.TopLeft, 110, -240),
            m_Level.At(Anchors.TopLeft, 169, CounterRowY),
            m_TimeFrame.At(Anchors.Top, TimerX, CounterRowY).With(m_FrostBurst),
            m_Stars.At(Anchors.Top, 272, CounterRowY).With(m_DoubleStarLabel.At(Anchors.BottomRight, -34, -12)),
            Buttons.Icon("Pause", "icons/pause", OnOpenSetting).At(Anchors.TopRight, -82, CounterRowY),
            m_Combo.At(Anchors.Top, 0, ComboRowY),
            m_Specials.At(Anchors.TopRight, -112, ComboRowY),
            m_NotEnoughSpaceNotice.At(Anchors.Top, 0, -238),
        }.FillWidth(TopBarHeight).Docked(Anchors.Top);
    }

    private Node BottomBar() => new Node
    {
        m_SkillNotice.At(Anchors.Centre, 0, 142),
        SkillBar.FillWidth(SkillBarHeight).At(Anchors.Centre),
    }.FillWidth(PlainBottomHeight).Docked(Anchors.Bottom);

    private Tween SlideIn()
    {
        m_BottomRect.At(0, -BottomBarHeight).SlideYTo(0, SlideSeconds).Eased(Ease.OutBack).RealTime();
        return m_TopRect.At(0, TopBarHeight).SlideYTo(0, SlideSeconds).Eased(Ease.OutCubic).RealTime();
    }

    private void Freeze()
    {
        m_Snowfall.Play();
        m_FrozenVFX.FadeTo(1, FreezeSeconds);
        m_FrozenClockVFX.FadeTo(1, FreezeSeconds);
    }

    private void Thaw()
    {
        m_Snowfall.Stop();
        m_FrozenVFX.FadeTo(0, FreezeSeconds);
        m_FrozenClockVFX.FadeTo(0, FreezeSeconds);
    }
}
