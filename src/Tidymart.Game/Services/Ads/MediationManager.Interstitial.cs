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
            AdReports.Analytics("ad_inter_loading_showing");
        }
        else if (!Network.Interstitial.IsReady(m_InterstitialId))
        {
            callback?.Invoke();
            AdReports.Analytics("ad_inter_unavailable");
        }
        else
        {
            AdReports.Attribution("attr_inters_available");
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
            AdReports.Analytics("ad_inter_load");
        };
        ad.LoadFailed += error =>
        {
            retry.Schedule();
            AdReports.Analytics("ad_inter_load_fail", error: error);
            AdReports.Attribution("attr_inter_load_fail");
        };
        ad.Displayed += () =>
        {
            AdReports.Analytics("ad_inter_show", m_InterstitialPlacement);
            AdReports.Attribution("attr_inters_displayed");
        };
        ad.Clicked += () => AdReports.Analytics("ad_inter_click", m_InterstitialPlacement);
        ad.DisplayFailed += OnInterstitialDisplayFailed;
        ad.Hidden += OnInterstitialHidden;
        Wait.Call(ReloadSeconds, LoadInterstitial);
    }

    private void LoadInterstitial()
    {
        if (m_InterstitialId.Length > 0)
        {
            Network.Interstitial.Load(m_InterstitialId);
            AdReports.Analytics("ad_inter_call_load");
        }
    }

    private void OnInterstitialDisplayFailed(AdError error)
    {
        AdManager.Instance.IsShowingInterstitial = false;
        LoadInterstitial();
        World.Guard(m_OnInterstitialOver);
        AdReports.Analytics("ad_inter_show_fail", m_InterstitialPlacement, error);
    }

    private void OnInterstitialHidden()
    {
        AdManager.Instance.IsShowingInterstitial = false;
        Wait.Call(ReloadSeconds, LoadInterstitial);
        World.Guard(m_OnInterstitialOver);
        AdManager.Instance.OnCloseFullScreenAd();
        AdReports.Analytics("ad_inter_hide");
    }
}
