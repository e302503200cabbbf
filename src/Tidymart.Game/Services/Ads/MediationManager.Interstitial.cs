using Tidymart.Game.Services.Tracking;
using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

// The interstitial format and its funnel.
public sealed partial class MediationManager
{
    private string m_InterstitialId = "";
    private string m_InterstitialPlacement = "";
    private Action? m_OnInterstitialOver;

    /// <param name="callback">Runs when the ad closes or fails, or at once when none can be shown.</param>
    public void ShowInterstitial(string placement, Action? callback)
    {
        if (m_InterstitialId.Length == 0)
        {
            callback?.Invoke();
        }
        else if (AdManager.Instance.IsShowingInterstitial)
        {
            callback?.Invoke();
            AdReports.Analytics(MAnalyticsName.AD_INTER_LOADING_SHOWING);
        }
        else if (!Network.Interstitial.IsReady(m_InterstitialId))
        {
            callback?.Invoke();
            AdReports.Analytics(MAnalyticsName.AD_INTER_UNAVAILABLE);
        }
        else
        {
            AdReports.Attribution(MAttributionName.ATTR_INTERS_AVAILABLE);
            (m_InterstitialPlacement, m_OnInterstitialOver) = (placement, callback);
            AdManager.Instance.IsShowingInterstitial = true;
            Network.Interstitial.Show(m_InterstitialId);
        }
    }

    private void StartInterstitial()
    {
        var (ad, retry) = (Network.Interstitial, new LoadRetry(this, LoadInterstitial));
        ad.Loaded += () =>
        {
            retry.Reset();
            AdReports.Analytics(MAnalyticsName.AD_INTER_LOAD);
        };
        ad.LoadFailed += error =>
        {
            retry.Schedule();
            AdReports.Analytics(MAnalyticsName.AD_INTER_LOAD_FAIL, error: error);
            AdReports.Attribution(MAttributionName.ATTR_INTER_LOAD_FAIL);
        };
        ad.Displayed += () =>
        {
            AdReports.Analytics(MAnalyticsName.AD_INTER_SHOW, m_InterstitialPlacement);
            AdReports.Attribution(MAttributionName.ATTR_INTERS_DISPLAYED);
        };
        ad.Clicked += () => AdReports.Analytics(MAnalyticsName.AD_INTER_CLICK, m_InterstitialPlacement);
        ad.RevenuePaid += paid => AdReports.Revenue(AdFormat.Interstitial, paid);
        ad.DisplayFailed += OnInterstitialDisplayFailed;
        ad.Hidden += OnInterstitialHidden;
        Wait.Call(ReloadSeconds, LoadInterstitial);
    }

    private void LoadInterstitial()
    {
        if (m_InterstitialId.Length > 0)
        {
            Network.Interstitial.Load(m_InterstitialId);
            AdReports.Analytics(MAnalyticsName.AD_INTER_CALL_LOAD);
        }
    }

    private void OnInterstitialDisplayFailed(AdError error)
    {
        AdManager.Instance.IsShowingInterstitial = false;
        LoadInterstitial();
        World.Guard(m_OnInterstitialOver);
        AdReports.Analytics(MAnalyticsName.AD_INTER_SHOW_FAIL, m_InterstitialPlacement, error);
    }

    private void OnInterstitialHidden()
    {
        AdManager.Instance.IsShowingInterstitial = false;
        Wait.Call(ReloadSeconds, LoadInterstitial);
        World.Guard(m_OnInterstitialOver);
        AdManager.Instance.OnCloseFullScreenAd();
        AdReports.Analytics(MAnalyticsName.AD_INTER_HIDE);
    }
}
