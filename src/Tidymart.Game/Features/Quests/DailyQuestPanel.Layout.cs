/*
 * Lays out the quest dialog: the crate with its clock and hidden preview, then the crate's bar,
 * its caption and the rows. The nodes are built empty, and HandleOnOpen and ShowCrate fill them
 * from the manager. Taps on the crate go to OpenChest, which opens it or toggles the preview.
 */
namespace Tidymart.Game.Features.Quests;

public sealed partial class DailyQuestPanel
{
    private const float DialogWidth = 1000;
    private const float SheetWidth = 860;
    private const float CrateX = 260;

    /// <summary>How far left of the crate the preview stands, to stay on the screen.</summary>
    private const float PreviewShift = 170;

    /// <summary>
    /// One row for each possible quest of a day; Setup hides a row whose index has no quest.
    /// </summary>
    private readonly List<DailyQuestItem> m_Items =
        [.. Enumerable.Range(0, DailyQuestManager.MaxQuestPerDay).Select(_ => new DailyQuestItem())];

    private readonly Pill m_Clock = Pill.Countdown();
    private readonly ProgressBar m_CrateProgress = new ProgressBar(SheetWidth, 68, Theme.Purple).Named("CrateProgress");
    private readonly Label m_Caption = Texts.Box(Phrase.Empty, Fonts.Caption, SheetWidth, 48);
    /// <summary>
    /// Starts in the state that ClosePreview restores, so that OpenChest can grow it from nothing.
    /// </summary>
    private readonly Node m_Preview = new Node { Order = 1 }.Named("Preview").Scaled(0).Hidden();
    private DailyQuestChestButton m_Crate = null!;

    protected override Node Layout() => new Dialog("Daily Quests", OnClose, Theme.Teal, DialogWidth)
    {
        new Column(Theme.SmallGap)
        {
            new Image("quests/stockroom")
            {
                m_Clock.At(-210, -108),
                (m_Crate = new DailyQuestChestButton(OpenChest, ClosePreview).At(CrateX, -14)),
                m_Preview.At(CrateX, -126).With(Contents()),
            },
            m_CrateProgress,
            m_Caption,
            new Column(gap: 10) { m_Items }.Named("Quests"),
        },
    }.At(0, -20);

    private static Bubble Contents()
    {
        var rewards = new RewardRow(side: 150);
        rewards.Show(DailyQuestSO.Instance.rewardSO.rewards.Select(reward => reward.Preview()));
        // The bubble moves 170 left and its tail 170 right, so the tail still points at the crate:
        // 260 - 170 + 170 = 260.
        var bubble = new Bubble(pointsUp: true) { rewards }.At(-PreviewShift, 0).Blocking();
        bubble.Tail.Offset += new Vector2(PreviewShift, 0);
        return bubble;
    }
}
