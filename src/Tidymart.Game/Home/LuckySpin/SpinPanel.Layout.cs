/*
 * Builds the popup's screen and wires its buttons to the spin handlers and to the jackpot bubble.
 * Layout fills the fields that the rest of the class drives: the wheel, mascot, buttons, badge,
 * confetti and the two countdowns. It has to run before OnOpen, which already recolours the
 * buttons and may start a countdown. The countdowns show nothing of their own here but write the
 * time left into the button texts.
 */
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Home.Offers;

namespace Tidymart.Game.Home.LuckySpin;

public sealed partial class SpinPanel
{
    private LuckyWheel m_Wheel = null!;
    private Puppet m_Mascot = null!;
    private Button m_FreeButton = null!;
    private Button m_AdButton = null!;
    private Badge m_AdWatched = null!;
    /// <summary>
    /// An empty node that only marks a position, which ShowJackPotNotice reads to place the bubble.
    /// </summary>
    private Node m_JackpotRect = null!;
    private NoticeMiniPopUp m_JackpotNotice = null!;
    private Particles m_Confetti = null!;

    protected override Node Layout() => new()
    {
        new Canvas { new Image("spin/fairground").Fill().Blocking() },
        new Image("effects/rays").Sized(1500).Faded(0.2f).At(0, 110).Spinning(24),
        new Ribbon("Lucky Spin").At(0, 730),
        Buttons.Close(OnClose).At(455, 850),
        (m_Wheel = new LuckyWheel().At(0, 110)),
        (m_Mascot = new Puppet("mascot") { IsRealTime = true }.Scaled(0.62f).At(-385, -345).Play("idle_1", loop: true)),
        (m_JackpotRect = new Node().At(305, -362)),
        Buttons.Icon("Jackpot", "icons/gift", ShowJackPotNotice, Theme.Yellow).Sized(150, 156).At(340, -440)
            .With(new Badge(Phrase.Raw("?"), Theme.Blue).At(Anchors.TopRight, -8, -8)),
        new Row(Theme.Gap)
        {
            (m_FreeButton = Buttons.Main("Free", OnFreeSpin).Sized(420, 160)),
            (m_AdButton = Buttons.WatchAd(OnAdsSpin, "Spin").Sized(420, 160)
                .With(m_AdWatched = new Badge(hue: Theme.Blue).At(Anchors.TopRight, -44, -2))),
        }.At(0, -660),
        Texts.Line("One free spin every day!", Fonts.Medium).At(0, -790),
        (m_JackpotNotice = JackpotBubble()),
        (m_Confetti = Effects.Confetti()),
        (m_NextFreeSpin = new DeviceCountdown(
            left => m_FreeButton.Text = DeviceCountdown.InTwoUnits(left), () => m_FreeButton.Text = Phrase.Raw("__:__"))),
        (m_NextAdSpin = new DeviceCountdown(
            left => m_AdButton.Text = DeviceCountdown.InTwoUnits(left), () => m_AdButton.Text = Phrase.Raw("__:__"))),
    };

    private static NoticeMiniPopUp JackpotBubble()
    {
        // Reads the rewards from the prize itself, so the bubble follows a change to the jackpot.
        // Its five rewards at three to a row fill one row and leave two in the next.
        var prizes = new RewardRow(perRow: 3, side: 116);
        prizes.Show(SpinPrize.Jackpot.Rewards.Select(reward => reward.Look));
        return new NoticeMiniPopUp(new Column(Theme.SmallGap) { Texts.Line("Jackpot", Fonts.Heading, 370), prizes });
    }
}
