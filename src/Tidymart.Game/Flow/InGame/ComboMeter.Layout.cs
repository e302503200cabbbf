/*
 * Builds the combo meter's nodes, all under one root that starts fully faded out. SetCombo fades
 * that root in or out and shows the star with the bonus, SetFire switches the flame and fire, and
 * SetTimeLeft fills the bar.
 */
namespace Tidymart.Game.Flow.InGame;

internal sealed partial class ComboMeter
{
    private const float Width = 480;

    /// <summary>
    /// The flames rise from a strip 410 wide, 35 short of the bar at either end, and shrink slowly
    /// at first: halfway through its life a flame still has 0.75 of its size.
    /// </summary>
    private static readonly ParticleStyle s_Fire = new("icons/flame")
    {
        PerSecond = 26,
        LifeSeconds = (0.45f, 0.7f),
        Area = new Vector2(Width - 70, 10),
        Offset = new Vector2(0, 30),
        Direction = (82, 98),
        Speed = (60, 120),
        Size = (56, 92),
        SizeOverLife = life => 1 - Ease.InQuad(life),
    };

    private readonly ProgressBar m_Bar = new ProgressBar(Width, hue: Theme.Orange).Named("Combo");
    private readonly Label m_BonusText = Texts.Box(Phrase.Empty, Fonts.Small, 80, 48).Named("ComboBonus").At(0, -4);
    private readonly Image m_Flame = new Image("icons/flame").Sized(100).At(14 - (Width / 2), 12).Pulsing(0.1f).Hidden();
    private readonly Particles m_ComboFireFx = new(s_Fire);
    private readonly Particles m_ComboExplosiveFx = Effects.Sparkle().Scaled(1.3f);
    /// <summary>
    /// Null until Layout assigns it, as is the bonus star, so SetCombo needs the layout to be built
    /// first.
    /// </summary>
    private Node m_Meter = null!;
    private Node m_Bonus = null!;

    protected override Node Layout() => m_Meter = new Node
    {
        m_ComboFireFx,
        m_ComboExplosiveFx,
        m_Bar,
        m_Flame,
        (m_Bonus = new Image("icons/star").Sized(104).At((Width / 2) - 14, 6).With(m_BonusText).Hidden()),
    }.Faded(0);
}
