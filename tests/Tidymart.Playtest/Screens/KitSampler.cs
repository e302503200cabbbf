/*
 * Puts the kit's widgets on one canvas, around a count of claims that moves the progress bar.
 * Layout builds the tree and keeps the widgets that need content later, and OnCreate then fills
 * them, so it relies on Layout having run. The Claim button and the dialog's close button both
 * change the count through ShowClaims.
 */
using Tidymart.Game.Kit;

namespace Tidymart.Playtest.Screens;

/// <summary>A page that shows the kit's widgets together.</summary>
public sealed class KitSampler : Node
{
    private const int Goal = 5;

    private ProgressBar m_Bar = null!;
    private Pill m_Countdown = null!;
    private RewardRow m_Rewards = null!;
    private int m_Claims;

    protected override Node Layout() => new Canvas(Layers.Hud)
    {
        Surfaces.Backdrop("themes/easy-level"),
        new Dialog("Reward", onClose: () => ShowClaims(0))
        {
            new Row(Theme.WideGap) { new Pill("icons/coin", 1250), (m_Countdown = Pill.Countdown()), new Badge(3) },
            new Showcase("icons/gift"),
            (m_Rewards = new RewardRow()),
            new Row(Theme.Gap)
            {
                new Card { new Label("Reward", Fonts.Heading), new Label("Free", Fonts.Caption) },
                new Bubble { Texts.Paragraph("Claim") },
                Buttons.Icon("Pause", "icons/pause", null),
                Buttons.Info(null),
            },
            (m_Bar = new ProgressBar(Dialog.ContentWidth)),
            new Row(Theme.Gap)
            {
                Buttons.Main("Claim", () => ShowClaims(m_Claims + 1)).Sized(Buttons.HalfWidth, Buttons.Height),
                Buttons.WatchAd(null),
            },
        },
    };

    /// <summary>
    /// Starts at 2 of 5, so three taps on Claim fill the bar.
    /// </summary>
    protected override void OnCreate()
    {
        m_Countdown.Text = Phrase.Raw("2d23h");
        m_Rewards.Show(("icons/coin-pile-2", 500), ("icons/skill-hint", 2), ("icons/booster-hammer", 1));
        ShowClaims(2);
    }

    /// <summary>
    /// Stores the count and draws it in one step, so the two cannot drift apart. Nothing caps it
    /// here: a fourth tap passes 6 of 5.
    /// </summary>
    private void ShowClaims(int claims) => m_Bar.Show(m_Claims = claims, Goal);
}
