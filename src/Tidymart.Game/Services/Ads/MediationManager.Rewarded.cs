using Tidymart.Game.Services.Tracking;
using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

// The rewarded format and its funnel.
public sealed partial class MediationManager
{
    private string m_RewardedId = "";
    private string m_RewardedPlacement = "";
    private Action<bool>? m_OnRewarded;
    private Action? m_OnRewardedOver;
    private RewardedWait? m_RewardedWait;

    public bool IsRewardedReady() => Network.Rewarded.IsReady(m_RewardedId);

    /// <summary>
    /// Does nothing at all unless an ad is ready. Until the ad shows, a waiting sign stands over the screen; an ad that fails
    /// to show is explained to the player.
    /// </summary>
    public void ShowRewardedAd(string placement, Action<bool> completeAction, Action? callbackAction)
    {
        if (IsRewardedReady())
        {
            AdReports.Attribution(MAttributionName.ATTR_REWARDED_AVAILABLE);
            AdManager.Instance.IsShowingRewarded = true;
            (m_RewardedPlacement, m_OnRewarded, m_OnRewardedOver) = (placement, completeAction, callbackAction);
            (m_RewardedWait ??= Add(new RewardedWait())).Show();
            Network.Rewarded.Show(m_RewardedId);
        }
    }

    private void StartRewarded()
    {
        var (ad, retry) = (Network.Rewarded, new LoadRetry(this, LoadRewardedAd));
        ad.Loaded += retry.Reset;
        ad.LoadFailed += error =>
        {
            retry.Schedule();
            AdReports.Analytics(MAnalyticsName.ADS_REWARD_LOAD_FAIL, m_RewardedPlacement, error);
        };
        ad.Displayed += () =>
        {
            m_RewardedWait?.Hide();
            AdReports.Analytics(MAnalyticsName.ADS_REWARD_SHOW, m_RewardedPlacement);
            AdReports.Attribution(MAttributionName.ATTR_REWARDED_AD_DISPLAYED);
        };
        ad.Clicked += () => AdReports.Analytics(MAnalyticsName.ADS_REWARD_CLICK, m_RewardedPlacement);
        ad.RewardReceived += OnRewardReceived;
        ad.RevenuePaid += paid => AdReports.Revenue(AdFormat.Rewarded, paid);
        ad.DisplayFailed += OnRewardedDisplayFailed;
        ad.Hidden += OnRewardedHidden;
        Wait.Call(FirstRewardedLoadSeconds, LoadRewardedAd);
    }

    private void LoadRewardedAd()
    {
        if (m_RewardedId.Length > 0)
        {
            Network.Rewarded.Load(m_RewardedId);
        }
    }

    private void OnRewardReceived()
    {
        m_OnRewarded?.Invoke(true);
        AdReports.Attribution(MAttributionName.ATTR_REWARDED_AD_COMPLETED);
        AdReports.Analytics(MAnalyticsName.ADS_REWARD_COMPLETE, m_RewardedPlacement);
    }

    private void OnRewardedDisplayFailed(AdError error)
    {
        m_RewardedWait?.Hide();
        AdManager.Instance.IsShowingRewarded = false;
        LoadRewardedAd();
        World.Guard(m_OnRewardedOver);
        AdReports.Analytics(MAnalyticsName.ADS_REWARD_SHOW_FAIL, m_RewardedPlacement, error);
        RewardedAd.SayNotReady();
    }

    private void OnRewardedHidden()
    {
        AdManager.Instance.IsShowingRewarded = false;
        Wait.Call(ReloadSeconds, LoadRewardedAd);
        World.Guard(m_OnRewardedOver);
        AdManager.Instance.OnCloseFullScreenAd();
    }
}
