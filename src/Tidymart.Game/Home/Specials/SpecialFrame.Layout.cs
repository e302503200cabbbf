/*
 * Builds the board that the rest of the class drives. The icon, label and bar are kept in fields
 * because the countdown, the presentation and the coin flight use them, so the layout must exist
 * before those run.
 */
namespace Tidymart.Game.Home.Specials;

public sealed partial class SpecialFrame
{
    private Image m_Icon = null!;
    private ProgressBar m_Progress = null!;
    private Label m_TimeLeft = null!;

    protected override Node Layout() => new Image("home/special-board")
    {
        new Image("effects/rays").Sized(150).Tinted(Theme.Yellow.Light).Faded(0.6f).At(0, 22).Spinning(),
        (m_Icon = new Image().Sized(70, 126).At(0, 22).Wiggling(4)),
        (m_TimeLeft = Texts.Box(Phrase.Empty, Fonts.Small with { Size = 31 }, 160, 44).At(0, 112).Named("TimeLeft")),
        (m_Progress = new ProgressBar(180, 52, Theme.Yellow).At(-8, -74).Named("Progress")),
        new Image("icons/coin-pile-2").Sized(76).At(78, -68),
    };
}
