/*
 * Builds the curtain that hides the change to the win scene, and the two sequences that move it.
 * The stage starts open, with the drapes apart, the valance raised and the logo at scale 0.
 * Opening draws the drapes together and brings on the logo, trumpets and confetti; closing sends
 * trumpets and logo away and parts the drapes again. Both sequences run in real time, so a stopped
 * game clock does not hold them, and both move the cloth through Slide.
 */
using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Flow.Win;

public sealed partial class LoadingWin
{
    private const float DrawSeconds = 0.45f;
    private const float PartSeconds = 0.55f;

    private const float LogoOutSeconds = 0.35f;

    /// <summary>
    /// Distances of each drape from the middle: the left one takes the negative value, the right
    /// one the positive.
    /// </summary>
    private const float DrapeClosedX = 275;
    private const float DrapeOpenX = 850;
    private const float ValanceRaisedY = 360;

    private readonly Image m_LeftDrape = new Image("win/drape").At(-DrapeOpenX, 0);
    private readonly Image m_RightDrape = Mirrored(new Image("win/drape")).At(DrapeOpenX, 0);
    private readonly Image m_Valance = new Image("win/valance").Docked(Anchors.Top, 0, ValanceRaisedY);
    private readonly Puppet[] m_Trumpets = [Trumpet().At(-560, -660), Mirrored(Trumpet()).At(560, -660)];
    private readonly Particles m_Confetti = Effects.Confetti();
    /// <summary>
    /// Null until Layout has built the tree, so neither sequence may animate the logo before that.
    /// </summary>
    private Node m_Logo = null!;

    protected override Node Layout() => new Node
    {
        m_LeftDrape,
        m_RightDrape,
        m_Confetti,
        (m_Logo = new Node
        {
            new Image("effects/rays").Sized(1300).Tinted(Theme.Yellow.Light).Faded(0.55f).Spinning(),
            new Image("brand/logo").At(0, 110).Bobbing(14),
            Texts.Line("Well done!", Fonts.Display.In(Theme.Yellow), 940).At(0, -220).Pulsing(),
            Effects.Twinkle(900, 620).Play(),
        }.At(0, 190).Scaled(0)),
        m_Trumpets,
        m_Valance,
    }.Fill();

    protected override EffectSequence OpenSequence() => new(this, isRealTime: true)
    {
        Effect.Call(() => AudioManager.Instance.Play(AudioEnum.Whoosh)),
        Slide(DrawSeconds, DrapeClosedX, valanceY: 0, Ease.OutCubic),
        Effect.Pause(DrawSeconds / 2),
        Effect.Play(DrawSeconds, seconds => m_Logo.ScaleTo(1, seconds).Eased(Ease.OutBack)),
        Effect.Call(() => Array.ForEach(m_Trumpets, trumpet => trumpet.Play("intro").Queue("idle_loop", loop: true))),
        Effect.Hold(),
        Effect.Call(() => m_Confetti.Play()),
        Effect.Call(() => AudioManager.Instance.Play(AudioEnum.Confetti)),
    };

    protected override EffectSequence CloseSequence() => new(this, isRealTime: true)
    {
        Effect.Call(() => Array.ForEach(m_Trumpets, trumpet => trumpet.Play("outro"))),
        Effect.Play(LogoOutSeconds, seconds => m_Logo.ScaleTo(0, seconds).Eased(Ease.InBack)),
        Slide(PartSeconds, DrapeOpenX, ValanceRaisedY, Ease.InCubic),
    };

    private static Puppet Trumpet() => new Puppet("trumpet") { IsRealTime = true }.Play("away");

    /// <summary>
    /// Flips a node by its negative X scale and hands it back for use inside an initialiser.
    /// Whatever sets Scale on it later must keep the minus sign, or the flip is lost.
    /// </summary>
    private static T Mirrored<T>(T node)
        where T : Node
    {
        node.Scale = new Vector2(-1, 1);
        return node;
    }

    private Effect[] Slide(float length, float drapeX, float valanceY, Curve ease) =>
    [
        Effect.Play(length, seconds => m_LeftDrape.SlideXTo(-drapeX, seconds).Eased(ease)),
        Effect.Play(length, seconds => m_RightDrape.SlideXTo(drapeX, seconds).Eased(ease)),
        Effect.Play(length, seconds => m_Valance.SlideYTo(valanceY, seconds).Eased(ease)),
    ];
}
