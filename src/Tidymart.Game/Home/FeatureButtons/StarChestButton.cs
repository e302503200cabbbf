using Tidymart.Game.Core;

namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>The star chest and the stars gathered for it; the stars of a won level fly here.</summary>
public sealed class StarChestButton : EventFeatureButton
{
    private const float CountSeconds = 0.5f;

    private readonly ChestGauge m_Gauge;
    private int m_Require;

    public StarChestButton(Action? onClick)
        : base(HomeFeatureType.StarChest, ChestGauge.Chest("chest-star"), Theme.Yellow, onClick) =>
        m_Gauge = new ChestGauge(Figure.With(ReceiveEffect), Theme.Yellow);

    /// <summary>The world point at which stars go in.</summary>
    public Vector2 Target => Figure.Position;

    public void LoadData()
    {
        m_Require = StarChest.Target();
        m_Gauge.Label.Text = Progress(Player.Currency.star);
        m_Gauge.Fill(Player.Currency.star, m_Require);
    }

    /// <summary>Counts up to the stars held, against the target as last loaded.</summary>
    public void ShowAnimUpdateProgress()
    {
        var stars = Player.Currency.star;
        m_Gauge.Label.StartRunning(stars, CountSeconds, "", Progress);
        m_Gauge.Bar.FillTo(ChestGauge.Share(stars, m_Require), CountSeconds);
        OnReceiveTicket();
    }

    public void TestShowAnimUpdateProgress()
    {
        m_Gauge.Fill(0, m_Require);
        ShowAnimUpdateProgress();
    }

    protected override Node Layout() => m_Gauge;

    protected override void OnStart() => LoadData();

    private Phrase Progress(long stars) =>
        Phrase.Raw($"{StringUtility.StandardNumber(stars)}/{StringUtility.StandardNumber(m_Require)}");
}
