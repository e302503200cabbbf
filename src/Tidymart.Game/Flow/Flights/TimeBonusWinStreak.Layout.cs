/*
 * Builds the win-streak display from a crown group, a time label and their effects. The group and
 * the label start at scale 0 and so stay unseen until they are scaled up; the plate is a child of
 * the label and grows with it.
 */
namespace Tidymart.Game.Flow.Flights;

public sealed partial class TimeBonusWinStreak
{
    private static readonly Picture[] s_CrownSprite = ["icons/crown-bronze", "icons/crown-silver", "icons/crown-gold"];

    private readonly Image m_Icon = new Image().Sized(380);
    private readonly Label m_TimeText = Texts.Box(Phrase.Empty, Fonts.Display.In(Theme.Yellow), 500, 160);
    private readonly Particles m_ConfettiFx = Effects.Confetti();
    private readonly Particles m_SparkleFx = Effects.Sparkle().Scaled(3);
    private readonly Particles m_DisAppearFx = Effects.Sparkle().Scaled(1.6f);
    /// <summary>
    /// Assigned inside Layout, so it is null until that has run.
    /// </summary>
    private Node m_Crown = null!;

    protected override Node Layout() => new()
    {
        new Canvas { m_ConfettiFx },
        (m_Crown = new Node
        {
            new Image("effects/rays").Sized(860).Tinted(Theme.Yellow.Light).Spinning(8),
            m_Icon,
            new Ribbon("Win Streak", Theme.Purple, 680).At(0, -250),
        }.Scaled(0)),
        m_TimeText.Scaled(0).With(new Image(new Picture("effects/praise-plate", Theme.Purple)) { Order = -1 }),
        m_SparkleFx,
        m_DisAppearFx,
    };
}
