using Tidymart.Game.Core.Controls;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Features.GoldenCollection;

/// <summary>
/// The golden collection on the home screen. This file keeps its week and pays its tiers; another shows what a level
/// has added.
/// </summary>
public sealed partial class GoldenCollectionBar : BaseButton
{
    private const float TickSeconds = 0.2f;

    private readonly GoldenCollectionSO m_Tiers = GoldenCollectionSO.Instance;
    private readonly GoldenCollectionGauge m_Gauge = new();
    private DateTime? m_LimitedTime;
    private GCRewardData m_PreviousData;
    private GCRewardData m_CurrentData;
    private bool m_IsNewData;
    private bool m_StopTime;
    private float m_UpdateDuration;
    private Tween? m_DelayTween;
    private GoldenCollectionRewardPanel? m_RewardPanel;

    /// <summary>The tiers that the last settlement has paid.</summary>
    private List<GCRewardConfig> m_Claimed = [];

    public GoldenCollectionBar() => Clicked += OnClick;

    public void OnClick()
    {
        m_RewardPanel = GameManager.Instance.ShowFeature<GoldenCollectionRewardPanel>();
        m_StopTime = true;
        m_DelayTween?.Kill();
        m_DelayTween = Wait.Call(m_RewardPanel.OpenDuration(), () => m_StopTime = false).RealTime();
    }

    /// <summary>For developers: ends the week at once, as its running out on screen does.</summary>
    public void TestNewSection() => RollOverOnScreen();

    protected override Node Layout() => m_Gauge;

    protected override void OnEnable() => ComeUpAsync().Forget();

    protected override void OnUpdate()
    {
        if (!m_StopTime && (m_UpdateDuration += Time.Delta) >= TickSeconds)
        {
            m_UpdateDuration = 0;
            Tick();
        }
    }

    private async Task ComeUpAsync()
    {
        Display(GoldenCollectionUtils.LoadPreviousReward());
        await Wait.Until(() => TimeManager.Instance.IsReady);
        m_LimitedTime = GoldenCollectionUtils.LoadLimitedTime();
        ExpiredHandle();

        // The counters read their balances as they start, and are to show a reward only when its icons land.
        await Wait.NextStep();
        Setup();
        Tick();
    }

    private void ExpiredHandle()
    {
        if (m_LimitedTime < GoldenCollectionUtils.Now())
        {
            BeginWeek(ItemSO.Instance.DrawOtherSpecial());
        }
    }

    private void Tick()
    {
        if (m_LimitedTime - GoldenCollectionUtils.Now() is not { } left)
        {
            return;
        }

        if (left <= TimeSpan.Zero)
        {
            RollOverOnScreen();
            return;
        }

        m_Gauge.TimeLeft.Text = DeviceCountdown.InTwoUnits(left);
        if (m_RewardPanel.Exists())
        {
            m_RewardPanel.UpdateTime(m_Gauge.TimeLeft.Text);
        }
    }

    private void RollOverOnScreen()
    {
        BeginWeek(ItemSO.DrawEarlySpecial());
        Setup();
        if (m_RewardPanel.Exists())
        {
            m_RewardPanel.ResetReward(ItemSO.Instance.CurrentSpecialPicture);
        }
    }

    private void BeginWeek(string specialGood)
    {
        var today = GoldenCollectionUtils.Now().Date;
        m_LimitedTime = Dates.LastMinuteOf(today.AddDays(GoldenCollectionUtils.DaysPerWeek - (int)today.DayOfWeek));
        GoldenCollectionUtils.SaveLimitedTime(m_LimitedTime.Value);
        GoldenCollectionUtils.SavePreviousReward(default);
        GoldenCollectionUtils.SaveCurrentReward(default);
        GameData.SetCurrentSpecial(specialGood);
    }

    /// <summary>Marks the tiers filled since the last time as settled and pays them, in one step and so in one save.</summary>
    private void Setup()
    {
        (m_PreviousData, m_CurrentData) = (GoldenCollectionUtils.LoadPreviousReward(), GoldenCollectionUtils.LoadCurrentReward());
        m_IsNewData = GoldenCollectionUtils.IsNewData(m_PreviousData, m_CurrentData);
        var claimed = m_IsNewData ? m_Tiers.AmountClaimed(m_PreviousData, m_CurrentData) : 0;
        m_Claimed = [.. m_Tiers.rewards.Skip(m_PreviousData.index).Take(claimed)];
        if (m_IsNewData)
        {
            GoldenCollectionUtils.SavePreviousReward(m_CurrentData);
            UpdateRewardData();
        }

        var manager = GoldenCollectionManager.Instance;
        Display(manager.FirstTimeOpen ? m_CurrentData : m_PreviousData);
        if (manager.FirstTimeOpen)
        {
            // No icons will fly to bring the counters up to date.
            m_Claimed.ForEach(tier => GameRewardManager.Instance.UpdateRewardDisplay(tier.typeReward));
            (manager.FirstTimeOpen, m_IsNewData) = (false, false);
        }
    }

    private void UpdateRewardData() => m_Claimed.ForEach(tier =>
        GameRewardManager.Instance.UpdateRewardData(tier.typeReward, tier.unit, tier.amount, forceUpload: true));

    private void Display(GCRewardData position)
    {
        m_Gauge.Icon.Picture = ItemSO.Instance.CurrentSpecialPicture;
        m_Gauge.Show(position);
    }
}
