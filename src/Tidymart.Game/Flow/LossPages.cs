using Tidymart.Game.Levels;

namespace Tidymart.Game.Flow;

/// <summary>What leaving the level costs, on two pages: the heart and what was collected, and then the win streak.</summary>
public sealed class LossPages : Node
{
    private readonly Node m_LossesPage;
    private readonly Node m_StreakPage;
    private readonly WinStreakMeter m_Meter;

    public LossPages(int streak, float height)
    {
        Size = new Vector2(Dialog.ContentWidth, height);
        var score = Level.InstanceOrNull?.GameHandle;
        var losses = new RewardRow(side: height * 0.54f).Named("Losses");
        losses.Show(
            ("icons/heart-broken", 1), ("icons/star", score?.Star ?? 0), (ItemSO.Instance.CurrentSpecialPicture, score?.Special ?? 0));
        m_Meter = new WinStreakMeter(streak, crownSide: height * 0.42f);
        Add(m_LossesPage = new Column(Theme.Gap) { Texts.Paragraph("If you leave now, you will lose:"), losses });
        Add(m_StreakPage = new Column(Theme.SmallGap) { Texts.Paragraph("You will lose your win streak too!"), m_Meter }.Hidden());
    }

    /// <summary>Turns to the second page, and completes when the streak begins to drain away.</summary>
    public async Task ShowStreakAsync(float outSeconds)
    {
        await m_LossesPage.TurnToAsync(m_StreakPage, outSeconds);
        m_Meter.Drain();
    }
}
