using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Features.GoldenCollection;

// The count of a won level's goods into the bar, and the flight of the rewards. All of it has been paid already.
public sealed partial class GoldenCollectionBar
{
    private const float SecondsPerGood = 0.2f;

    /// <summary>The world units between the places from which rewards fly, and the widest that their row may be.</summary>
    private const float FlightGap = 4;
    private const float FlightRowWidth = 7;

    /// <summary>True from the popup's opening until the last reward has landed.</summary>
    public bool IsShowReceiveGoldenCollection { get; private set; }

    /// <summary>Shows the goods gained since the bar was last seen, if there are any.</summary>
    public void RewardAction()
    {
        if (!m_IsNewData)
        {
            return;
        }

        m_IsNewData = false;
        var popup = WorldPanelManager.Instance.OpenGamePopup<GoldenCollectionPanel>(OnProgressEnd);
        var gained = m_Tiers.Distance(m_PreviousData, m_CurrentData);
        popup.Setup(m_Gauge.Icon, m_Gauge.Reward, ItemSO.Instance.CurrentSpecialPicture, gained, m_Claimed);
        popup.GoodsArrived += () => ProgressAnimation(popup, gained);
        popup.OnOpen();

        // Last, so that a popup that fails to open leaves nobody waiting.
        SetShowing(true);
        IsShowReceiveGoldenCollection = true;
    }

    /// <summary>Lifts the bar over the popup's dimmed screen, deaf and with its clock stopped, or puts it back.</summary>
    private void SetShowing(bool isShowing)
    {
        m_StopTime = IgnoresTouches = isShowing;
        (Layer, Order) = isShowing ? (Layers.Popup, GoldenCollectionPanel.BarOrder) : (default(int?), 0);
    }

    private void ProgressAnimation(GoldenCollectionPanel popup, int gained)
    {
        m_Gauge.Spark.Play();
        AudioManager.Instance.Play(AudioEnum.ReceivedItem);
        m_Tiers.CountUp(this, m_PreviousData, m_CurrentData, gained * SecondsPerGood, m_Gauge.Show, OnFilled)
            .Then(m_Claimed.Count > 0 ? popup.RewardCompleted : popup.OnClose);

        void OnFilled(int tier) => popup.RewardAnimation(tier - m_PreviousData.index);
    }

    private void OnProgressEnd()
    {
        SetShowing(false);
        var gaps = Math.Max(m_Claimed.Count - 1, 0);
        var step = Math.Min(FlightGap, FlightRowWidth / Math.Max(gaps, 1));
        var seconds = 0f;
        foreach (var (i, tier) in m_Claimed.Index())
        {
            var x = step * (i - (gaps / 2f));
            var flight = GoldenCollectionManager.Instance.UpdateRewardAnimation(x, tier.typeReward, tier.unit, tier.amount);
            seconds = Math.Max(seconds, flight);
        }

        Wait.Call(seconds, () => IsShowReceiveGoldenCollection = false);
    }
}
