using Tidymart.Game.Levels;

namespace Tidymart.Game.Flow;

/// <summary>What leaving the level costs, on two pages: the heart and what was collected, and then the win streak.</summary>
public sealed class LossPages : Node
{
    private readonly Node m_LossesPage;
    private readonly Node m_StreakPage;
    private readonly RewardRow m_Losses;
    private readonly WinStreakMeter m_Meter;

    public LossPages(int streak, float height)
    {
        Size = new Vector2(Dialog.ContentWidth, height);
        m_Losses = new RewardRow(side: height * 0.54f).Named("Losses");
        m_Meter = new WinStreakMeter(streak, crownSide: height * 0.42f);
        Add(m_LossesPage = new Column(Theme.Gap) { Texts.Paragraph("If you leave now, you will lose:"), m_Losses });
        Add(m_StreakPage = new Column(Theme.SmallGap) { Texts.Paragraph("You will lose your win streak too!"), m_Meter });
        m_StreakPage.Active = false;
    }

    /// <summary>Turns to the second page, and completes when the streak begins to drain away.</summary>
    public async Task ShowStreakAsync(float outSeconds, bool topplesCrown)
    {
        await m_LossesPage.TurnToAsync(m_StreakPage, outSeconds);
        m_Meter.Drain(topplesCrown);
    }

    protected override void OnEnable()
    {
        var (score, special) = (Level.InstanceOrNull?.GameHandle, ItemSO.Instance.CurrentSpecialPicture);
        m_Losses.Show(("icons/heart-broken", 1), ("icons/star", score?.Star ?? 0), (special, score?.Special ?? 0));
    }
}
