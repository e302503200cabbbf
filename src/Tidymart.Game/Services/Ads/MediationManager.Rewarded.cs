/*
 * Carries a rewarded ad from its load to the reward and the close. StartRewarded subscribes to the
 * network's events, so it must run once, and LoadRewardedAd feeds a LoadRetry that repeats failed
 * loads. ShowRewardedAd keeps two callbacks: one for the reward, run by OnRewardReceived, and one
 * for the end of the show, run by OnRewardedHidden or OnRewardedDisplayFailed. A RewardedWait
 * covers the screen between the request and the display or failure.
 */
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
    /// <summary>
    /// Created by the first show and reused by later ones; it is hidden between them.
    /// </summary>
    private RewardedWait? m_RewardedWait;
    private AdShowing? m_RewardedShowing;
    private LoadRetry? m_RewardedLoads;

    public bool IsRewardedReady() => Network.Rewarded.IsReady(m_RewardedId);

    /// <summary>
    /// Does nothing at all unless an ad is ready. Until the ad shows, a waiting sign stands over the screen; an ad that fails
    /// to show, or that the network has not shown in <see cref="Patience.Seconds"/>, is explained to the player.
    /// </summary>
    public void ShowRewardedAd(string placement, Action<bool> completeAction, Action? callbackAction)
    {
        // Neither callback runs when no ad is ready, so a caller that locks its input has to check
        // first, as RewardedAd.Show does.
        if (IsRewardedReady())
        {
            AdReports.Attribution(MAttributionName.ATTR_REWARDED_AVAILABLE);
            AdManager.Instance.IsShowingRewarded = true;
            (m_RewardedPlacement, m_OnRewarded, m_OnRewardedOver) = (placement, completeAction, callbackAction);
            (m_RewardedWait ??= Add(new RewardedWait())).Show();
            m_RewardedShowing = AdShowing.Begin(this, OnRewardedDisplayFailed);
            Network.Rewarded.Show(m_RewardedId, m_RewardedShowing.GiveUp);
        }
    }

    /// <summary>Whether what the network reports belongs to a show that was given up on, and so is dropped.</summary>
    private bool IsRewardedDropped => m_RewardedShowing is { IsGivenUp: true };

    private void StartRewarded()
    {
        var (ad, loads) = (Network.Rewarded, new LoadRetry(this, LoadRewardedAd, OnRewardedLoadFailed));
        m_RewardedLoads = loads;
        ad.Loaded += loads.OnLoaded;
        ad.LoadFailed += loads.OnFailed;
        ad.Displayed += () =>
        {
            // A display that comes after the give-up is left out of the reports; the sign was
            // already hidden by OnRewardedDisplayFailed.
            if (m_RewardedShowing?.Answer() == false)
            {
                return;
            }

            m_RewardedWait?.Hide();
            AdReports.Analytics(MAnalyticsName.ADS_REWARD_SHOW, m_RewardedPlacement);
            AdReports.Attribution(MAttributionName.ATTR_REWARDED_AD_DISPLAYED);
        };
        ad.Clicked += () => AdReports.Analytics(MAnalyticsName.ADS_REWARD_CLICK, m_RewardedPlacement);
        ad.RewardReceived += OnRewardReceived;
        ad.RevenuePaid += paid => AdReports.Revenue(AdFormat.Rewarded, paid);
        ad.DisplayFailed += error =>
        {
            if (m_RewardedShowing?.Answer() != false)
            {
                OnRewardedDisplayFailed(error);
            }
        };
        ad.Hidden += OnRewardedHidden;
        // The interstitial's first load is due 0.5 seconds after the start and this one after 1
        // second, so the two requests do not go out together.
        Wait.Call(FirstRewardedLoadSeconds, LoadRewardedAd);
    }

    private void LoadRewardedAd()
    {
        if (m_RewardedId.Length > 0)
        {
            Network.Rewarded.Load(m_RewardedId);
            m_RewardedLoads?.Asked();
        }
    }

    /// <summary>
    /// A load has no placement of its own, so the report carries that of the latest show.
    /// </summary>
    private void OnRewardedLoadFailed(AdError error) =>
        AdReports.Analytics(MAnalyticsName.ADS_REWARD_LOAD_FAIL, m_RewardedPlacement, error);

    /// <summary>
    /// The argument is true whenever this runs; a missing reward is told by the end callback coming
    /// without this one. A reward from a show that was given up on is dropped, as the player was
    /// already told that the ad was not ready.
    /// </summary>
    private void OnRewardReceived()
    {
        if (IsRewardedDropped)
        {
            return;
        }

        m_OnRewarded?.Invoke(true);
        AdReports.Attribution(MAttributionName.ATTR_REWARDED_AD_COMPLETED);
        AdReports.Analytics(MAnalyticsName.ADS_REWARD_COMPLETE, m_RewardedPlacement);
    }

    /// <summary>
    /// Hiding the sign comes first, because it also releases the hold on game time before the end
    /// callback gives control back to the caller.
    /// </summary>
    private void OnRewardedDisplayFailed(AdError error)
    {
        m_RewardedWait?.Hide();
        AdManager.Instance.IsShowingRewarded = false;
        LoadRewardedAd();
        World.Guard(m_OnRewardedOver);
        AdReports.Analytics(MAnalyticsName.ADS_REWARD_SHOW_FAIL, m_RewardedPlacement, error);
        RewardedAd.SayNotReady();
    }

    /// <summary>
    /// A player who closes the ad early gets only the end callback. RewardedAd.Show then finds its
    /// isRewarded still false and makes the panel usable again.
    /// </summary>
    private void OnRewardedHidden()
    {
        if (IsRewardedDropped)
        {
            return;
        }

        AdManager.Instance.IsShowingRewarded = false;
        Wait.Call(ReloadSeconds, LoadRewardedAd);
        World.Guard(m_OnRewardedOver);
        AdManager.Instance.OnCloseFullScreenAd();
    }
}
