/*
 * Lays out the dialog with the special good on display, the gauge, the scrolling list of tiers and
 * the play button. Layout creates the rows and the scroll view that Setup, Focus and ResetReward
 * work on, so it has to run before them.
 */
namespace Tidymart.Game.Features.GoldenCollection;

public sealed partial class GoldenCollectionRewardPanel
{
    private const float ListHeight = 640;

    private readonly GoldenCollectionGauge m_Gauge = new();
    private readonly Image m_GoldenIcon = new Image().Sized(120, 210);
    private List<GoldenCollectionItem> m_Rows = [];
    private ScrollView m_Scroll = null!;

    protected override Node Layout()
    {
        // Kept in the order of the tiers, so that a tier's index finds its row; the number shown
        // is one higher.
        m_Rows = [.. m_Tiers.rewards.Select((tier, i) => new GoldenCollectionItem(i + 1, tier))];
        // Only the column gets the rows reversed, which puts the first tier at the bottom.
        m_Scroll = new ScrollView(new Column(0, new Insets(0, 8)) { Enumerable.Reverse(m_Rows) });
        return new Dialog("Golden Collection", OnClose, Theme.Purple)
        {
            new Image("golden/display-case")
            {
                new Image("effects/rays").Sized(300).Tinted(Theme.Yellow.Light).At(0, 30).Spinning(),
                m_GoldenIcon.At(0, 34).Bobbing(6),
                Effects.Twinkle(640, 220).Play(),
            },
            Texts.Box("Match golden goods and win the level to collect them!", Fonts.Caption, Dialog.ContentWidth, 84),
            new Node { m_Gauge.Scaled(1.2f) }.Sized(Dialog.ContentWidth, 180),
            new Node { Surfaces.Well(), m_Scroll.Fill(new Insets(0, 6)) }.Sized(Dialog.ContentWidth, ListHeight),
            Buttons.Main("Play", Play),
        }.At(0, 4).Scaled(0.96f);
    }

    /// <summary>
    /// Setup fills the rows before the dialog appears, and Focus scrolls once it is open. It runs
    /// in real time, as does the bar's wait for OpenDuration.
    /// </summary>
    protected override EffectSequence OpenSequence() =>
        new(this, isRealTime: true) { Effect.Call(Setup), Transitions.Open(this), Effect.Hold(), Effect.Call(Focus) };
}
