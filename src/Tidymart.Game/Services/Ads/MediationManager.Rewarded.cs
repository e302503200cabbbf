using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

// The rewarded format and its funnel.
public sealed partial class MediationManager
{
    private string m_RewardedId = "";
    private string m_RewardedPlacement = "";
    private Action<bool>? m_OnRewarded;
    private Action? m_OnRewardedOver;

    public bool IsRewardedReady() => Network.Rewarded.IsReady(m_RewardedId);

    /// <summary>Does nothing at all unless an ad is ready.</summary>
    public void ShowRewardedAd(string placement, Action<bool> completeAction, Action? callbackAction)
    {
        if (IsRewardedReady())
        {
            AdReports.Attribution("attr_rewarded_available");
            AdManager.Instance.IsShowingRewarded = true;
            (m_RewardedPlacement, m_OnRewarded, m_OnRewardedOver) = (placement, completeAction, callbackAction);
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
            AdReports.Analytics("ads_reward_load_fail", m_RewardedPlacement, error);
        };
        ad.Displayed += () =>
        {
            AdReports.Analytics("ads_reward_show", m_RewardedPlacement);
            AdReports.Attribution("attr_rewarded_ad_displayed");
        };
        ad.Clicked += () => AdReports.Analytics("ads_reward_click", m_RewardedPlacement);
        ad.RewardReceived += OnRewardReceived;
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
        AdReports.Attribution("attr_rewarded_ad_completed");
        AdReports.Analytics("ads_reward_complete", m_RewardedPlacement);
    }

    private void OnRewardedDisplayFailed(AdError error)
    {
        AdManager.Instance.IsShowingRewarded = false;
        LoadRewardedAd();
        World.Guard(m_OnRewardedOver);
        AdReports.Analytics("ads_reward_show_fail", m_RewardedPlacement, error);
    }

    private void OnRewardedHidden()
    {
        AdManager.Instance.IsShowingRewarded = false;
        Wait.Call(ReloadSeconds, LoadRewardedAd);
        World.Guard(m_OnRewardedOver);
        AdManager.Instance.OnCloseFullScreenAd();
    }
}
