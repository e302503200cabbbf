/*
 * Carries an interstitial from its load to its close. StartInterstitial subscribes to the
 * network's events, so it must run once, and schedules the first load. LoadInterstitial requests
 * an ad and tells the LoadRetry, which calls it again after a failure. ShowInterstitial stores the
 * placement and callback, and the show then ends in OnInterstitialDisplayFailed or
 * OnInterstitialHidden, which clear AdManager's showing flag, arrange the next load and run the
 * callback.
 */
using Tidymart.Game.Services.Tracking;
using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

// The interstitial format and its funnel.
public sealed partial class MediationManager
{
    private string m_InterstitialId = "";
    private string m_InterstitialPlacement = "";
    private Action? m_OnInterstitialOver;
    private AdShowing? m_InterstitialShowing;
    private LoadRetry? m_InterstitialLoads;

    /// <param name="callback">
    /// Runs when the ad closes or fails, when the network has not shown it in <see cref="Patience.Seconds"/>, or at once when
    /// none can be shown.
    /// </param>
    public void ShowInterstitial(string placement, Action? callback)
    {
        // The id is empty until AsyncInit copies it from the settings, or if they hold none. The
        // caller goes on at once and, unlike in the next two branches, nothing is reported.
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
            // The flag, placement and callback are set before the network is asked, because its
            // events and the give-up use them. The flag also turns away a second show, which would
            // overwrite the pending callback.
            AdManager.Instance.IsShowingInterstitial = true;
            m_InterstitialShowing = AdShowing.Begin(this, OnInterstitialDisplayFailed);
            Network.Interstitial.Show(m_InterstitialId, m_InterstitialShowing.GiveUp);
        }
    }

    /// <summary>Whether what the network reports belongs to a show that was given up on, and so is dropped.</summary>
    private bool IsInterstitialDropped => m_InterstitialShowing is { IsGivenUp: true };

    private void StartInterstitial()
    {
        var (ad, loads) = (Network.Interstitial, new LoadRetry(this, LoadInterstitial, OnInterstitialLoadFailed));
        m_InterstitialLoads = loads;
        ad.Loaded += () =>
        {
            loads.OnLoaded();
            AdReports.Analytics(MAnalyticsName.AD_INTER_LOAD);
        };
        ad.LoadFailed += loads.OnFailed;
        ad.Displayed += () =>
        {
            // False means that the show was given up on and its failure path has already run, so
            // it must not count as displayed. With no show begun, the result is null rather than
            // false and the event is still reported.
            if (m_InterstitialShowing?.Answer() == false)
            {
                return;
            }

            AdReports.Analytics(MAnalyticsName.AD_INTER_SHOW, m_InterstitialPlacement);
            AdReports.Attribution(MAttributionName.ATTR_INTERS_DISPLAYED);
        };
        ad.Clicked += () => AdReports.Analytics(MAnalyticsName.AD_INTER_CLICK, m_InterstitialPlacement);
        ad.RevenuePaid += paid => AdReports.Revenue(AdFormat.Interstitial, paid);
        ad.DisplayFailed += error =>
        {
            if (m_InterstitialShowing?.Answer() != false)
            {
                OnInterstitialDisplayFailed(error);
            }
        };
        ad.Hidden += OnInterstitialHidden;
        Wait.Call(ReloadSeconds, LoadInterstitial);
    }

    /// <summary>
    /// With an empty id there is no request and no call to Asked, hence no retry either. Otherwise
    /// Asked goes with each Load, so that LoadRetry can time the request and match the answer to
    /// it.
    /// </summary>
    private void LoadInterstitial()
    {
        if (m_InterstitialId.Length > 0)
        {
            Network.Interstitial.Load(m_InterstitialId);
            m_InterstitialLoads?.Asked();
            AdReports.Analytics(MAnalyticsName.AD_INTER_CALL_LOAD);
        }
    }

    private static void OnInterstitialLoadFailed(AdError error)
    {
        AdReports.Analytics(MAnalyticsName.AD_INTER_LOAD_FAIL, error: error);
        AdReports.Attribution(MAttributionName.ATTR_INTER_LOAD_FAIL);
    }

    /// <summary>
    /// Reached from the network's DisplayFailed event, or from AdShowing when the show is given up
    /// on. The flag is cleared before the callback runs, so that a callback that calls
    /// ShowInterstitial is not turned away as already showing.
    /// </summary>
    private void OnInterstitialDisplayFailed(AdError error)
    {
        AdManager.Instance.IsShowingInterstitial = false;
        LoadInterstitial();
        World.Guard(m_OnInterstitialOver);
        AdReports.Analytics(MAnalyticsName.AD_INTER_SHOW_FAIL, m_InterstitialPlacement, error);
    }

    /// <summary>
    /// After a give-up, OnInterstitialDisplayFailed has already run the callback, so handling the
    /// close as well would run it twice.
    /// </summary>
    private void OnInterstitialHidden()
    {
        if (IsInterstitialDropped)
        {
            return;
        }

        AdManager.Instance.IsShowingInterstitial = false;
        Wait.Call(ReloadSeconds, LoadInterstitial);
        World.Guard(m_OnInterstitialOver);
        AdManager.Instance.OnCloseFullScreenAd();
        AdReports.Analytics(MAnalyticsName.AD_INTER_HIDE);
    }
}
