/*
 * Draws a chest gauge whose count and bar run up from zero on each OnShow, while OnRefresh puts
 * the current values in at once. OnInit has to come first, since OnRefresh does nothing until it
 * has run. A subclass can gauge something other than stars by overriding Count and Target.
 */
namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>A chest whose bar fills from empty on each arrival, with a badge once it is full. It counts stars.</summary>
public class StarChestFeatureButton(string puppet = "chest-star") : HomeFeature
{
    private const float CountSeconds = 0.8f;

    private readonly ChestGauge m_Gauge = new(ChestGauge.Chest(puppet), Theme.Green);
    private readonly NotiIconUI m_NoticeIcon = new();
    private int m_Target;
    private bool m_IsInit;

    protected virtual int Count => Player.Currency.star;

    protected virtual int Target => StarChest.Target();

    public override void OnInit()
    {
        if (!m_IsInit)
        {
            m_IsInit = true;
            Show(0);
        }
    }

    public override void OnShow()
    {
        m_Gauge.Label.CountFrom(0, Count, CountSeconds, Write).Eased(Ease.InOutSine);
        m_Gauge.Bar.FillTo(ChestGauge.Share(Count, Target), CountSeconds).Eased(Ease.OutBack).RealTime();
        m_NoticeIcon.Show(Count >= Target);
    }

    public override void OnRefresh()
    {
        if (m_IsInit)
        {
            Show(Count);
            m_NoticeIcon.Show(Count >= Target);
        }
    }

    public override void OnNotice() => m_NoticeIcon.PlayNoticeAnimation();

    protected override Node Layout() => m_Gauge.With(m_NoticeIcon.At(70, 64));

    private void Show(int count)
    {
        // Write reads this cached target, so the label keeps it until the next Show, while OnShow
        // reads Target anew for bar and badge.
        m_Target = Target;
        // A count still running from OnShow would otherwise write over the text set below.
        m_Gauge.Label.KillTweens();
        m_Gauge.Fill(count, m_Target);
        Write(count);
    }

    private void Write(int count) => m_Gauge.Label.Text = Phrase.Raw($"{count}/{m_Target}");
}
