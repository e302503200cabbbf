/*
 * Builds what the full-screen ad shows, with its buttons wired straight to the AdCard: the poster
 * clicks it, and the rest close it. A rewarded card gets the footer from RewardFooter, another
 * card a plain button. The fields filled here are what OnCreate and ShowCountdown later animate.
 */
using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Services.StandIns;

internal sealed partial class HouseAdScreen
{
    private const float PosterWidth = 780;
    private const float FooterY = 150;

    private readonly Puppet m_Mascot = new("mascot") { IsRealTime = true };
    /// <summary>
    /// Assigned in RewardFooter alone, as are the two below, so they stay null for a card that is
    /// not rewarded. Check card.IsRewarded before touching them, as OnCreate does.
    /// </summary>
    private ProgressBar m_Countdown = null!;
    private Node m_Waiting = null!;
    private Node m_Earned = null!;

    protected override Node Layout() => new Node
    {
        new Image("stand-ins/billboard").Fill(),
        new BaseButton(card.Click)
        {
            new Showcase(card.Ad.Icon, side: 340).At(0, 190),
            Texts.Line(card.Ad.Headline, Fonts.Title.In(Theme.Orange), PosterWidth).At(0, -100),
            Texts.Box(card.Ad.Body, Fonts.Body with { Size = 48 }, PosterWidth, 220).At(0, -270),
        }.Sized(PosterWidth, 820).At(0, 160).Named("Poster"),
        m_Mascot.Scaled(0.55f).At(0, -565),
        new Pill("icons/watch-ad", "Stand-in for an ad", width: 560).Docked(Anchors.TopLeft, 60, -66),
        Buttons.Close(card.Close).Docked(Anchors.TopRight, -44, -52),
        card.IsRewarded ? RewardFooter() : Buttons.Main("Continue", card.Close).At(Anchors.Bottom, 0, FooterY),
    }.Fill();

    /// <summary>
    /// The earned button starts hidden; ShowCountdown puts it in place of the waiting card once
    /// SecondsLeft is down to zero.
    /// </summary>
    private Node RewardFooter() => new Node
    {
        (m_Waiting = new Card
        {
            new Row(Theme.SmallGap)
            {
                (m_Countdown = new ProgressBar(660, 80, Theme.Orange)),
                new Image("icons/gift").Sized(96).Wiggling(1),
            },
            Texts.Line("Close now and you miss the reward.", Fonts.Caption),
        }),
        (m_Earned = new Node { Buttons.Main("Reward earned!", card.Close, "icons/gift").Sized(680, Buttons.Height) }.Hidden()),
    }.At(Anchors.Bottom, 0, FooterY);
}
