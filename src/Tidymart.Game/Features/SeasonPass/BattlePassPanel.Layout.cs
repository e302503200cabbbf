/*
 * Builds the panel's tree: a backdrop, a header at fixed offsets, and below it a scrolling ladder
 * with one row for each configured tier. Layout assigns m_Rows and m_Scroll, which the opening and
 * the progress play then read, so it has to run before them.
 */
namespace Tidymart.Game.Features.SeasonPass;

public sealed partial class BattlePassPanel
{
    private const float HeaderHeight = 720;
    /// <summary>
    /// Shared with the rows, so that the headings at -290 and 290 stay over the reward columns if
    /// that distance changes.
    /// </summary>
    private const float ColumnX = BattlePassRewardItem.RewardX;

    private readonly Pill m_Clock = Pill.Countdown();
    private readonly ProgressBar m_KeyBar = new ProgressBar(640, 76, Theme.Yellow).Named("Keys");
    private readonly Label m_KeyIndex = Texts.Box(Phrase.Empty, Fonts.Medium, 84, 64).Named("Tier");
    /// <summary>
    /// Stands last in the tree, over the rows and the close button, and holds touches back while it
    /// is active.
    /// </summary>
    private readonly Node m_Block = new Node().Fill().Blocking().Named("Block");
    private List<BattlePassRewardItem> m_Rows = [];
    private ScrollView m_Scroll = null!;

    protected override Node Layout()
    {
        // Keeps the order of the configuration, so that a tier's index is also its place in
        // m_Rows.
        m_Rows = [.. m_Config.rewards.Select((tier, i) => new BattlePassRewardItem(i, tier.basicReward, tier.vipReward))];
        m_Scroll = new ScrollView(new Column(0, new Insets(0, Theme.Gap, 0, Theme.BannerHeight)) { m_Rows });
        return new Node
        {
            new Image("season-pass/backdrop").Fill().Blocking(),
            m_Scroll.Fill(new Insets(0, HeaderHeight, 0, 0)),
            new Ribbon("Season Pass", Theme.Red).At(Anchors.Top, 0, -110),
            new Showcase("season-pass/ticket", 270).At(Anchors.Top, 0, -320),
            m_Clock.At(Anchors.Top, 370, -420),
            m_KeyBar.At(Anchors.Top, 0, -550).With(
                new Image("icons/key").Sized(130).At(Anchors.Left, -20),
                new Image(new Picture("tiers/rosette", Theme.Orange)) { m_KeyIndex }.Sized(124).At(Anchors.Right, 20)),
            Heading("Free", Theme.Blue).At(Anchors.Top, -ColumnX, -672),
            Heading("VIP", Theme.Purple).At(Anchors.Top, ColumnX, -672),
            Buttons.Close(OnClose).At(Anchors.TopRight, -80, -90),
            m_Block,
        }.Fill();
    }

    protected override EffectSequence OpenSequence() => Transitions.FadeIn(this);

    protected override EffectSequence CloseSequence() => Transitions.FadeOut(this);

    private static Node Heading(Phrase text, Palette hue) =>
        new Node { Surfaces.Pill(hue), Texts.Box(text, Fonts.Medium, 280, 64) }.Sized(340, 76);
}
