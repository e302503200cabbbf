using Tidymart.Game.Core;
using Tidymart.Game.Flow;
using Tidymart.Game.Services.Remote;
using Tidymart.Platform;
using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

/// <summary>Loads and shows the second network's app-open ad: once at start-up, and when the player comes back.</summary>
public sealed class OpenAdManager : Singleton<OpenAdManager>
{
    private ILoadedAd? m_AppOpenAd;
    private readonly HeldMoment m_LastTimeShow = HeldMoment.DeviceStamp();
    private bool m_IsRequesting;
    private bool m_IsBehindCurtain;
    private AdShowing? m_Showing;

    public string adUnitId_1 { get; set; } = "";

    private static ISecondAdNetwork Network => PlatformServices.Current.SecondAds;

    private static bool IsAllowed =>
        !GameData.NoAds() && RemoteConfigMgr.HasInstance && RemoteConfigMgr.Instance.Data.openAdOnOff;

    /// <summary>Shows the ad that is held; when there is none, loads one for the next time.</summary>
    /// <param name="useBlur">Whether the game manager's curtain is to cover the game first.</param>
    public void ShowAd(bool useBlur)
    {
        var ads = AdManager.Instance;
        if (!IsAllowed || ads.IsShowingInterstitial || ads.IsShowingRewarded || ads.IsShowingAOA || m_IsRequesting)
        {
            return;
        }

        if (m_AppOpenAd is not { CanShow: true })
        {
            LoadAd();
            Log.Warning($"App open ad is not ready yet.");
            return;
        }

        (ads.IsShowingAOA, m_IsBehindCurtain, m_LastTimeShow.Value) = (true, useBlur, DeviceClock.Now);
        if (useBlur)
        {
            GameManager.Instance.ShowBlur(ShowBehindCurtain);
        }
        else
        {
            Show(m_AppOpenAd);
        }
    }

    public void LoadAd()
    {
        if (!m_IsRequesting)
        {
            m_AppOpenAd?.Destroy();
            m_AppOpenAd = null;
            LoadAsync(adUnitId_1).Forget();
        }
    }

    protected override void OnInit() => adUnitId_1 = AdManager.Settings.AndroidAdIDTier1;

    protected override void OnStart() => Network.AppStateChanged += OnAppStateChanged;

    private void OnAppStateChanged(AppState state)
    {
        if (state == AppState.Foreground
            && IsAllowed
            && (DeviceClock.Now - m_LastTimeShow.Value).TotalSeconds > RemoteConfigMgr.Instance.Data.openAdCappingTime)
        {
            ShowAd(useBlur: true);
        }
    }

    private void ShowBehindCurtain()
    {
        if (m_AppOpenAd is { CanShow: true })
        {
            Show(m_AppOpenAd);
            return;
        }

        GameManager.Instance.HideBlur();
        AdManager.Instance.IsShowingAOA = false;
    }

    /// <summary>
    /// An ad that the network has not opened in <see cref="Patience.Seconds"/> ends as one that failed to open.
    /// </summary>
    private void Show(ILoadedAd ad)
    {
        m_Showing = AdShowing.Begin(this, OnFailedToOpen);
        ad.Show(m_Showing.GiveUp);
    }

    /// <summary>A load given up on ends as a failed one; the ad that it brings later is still held for next time.</summary>
    private async Task LoadAsync(string unitId)
    {
        m_IsRequesting = true;
        var answer = await Wait.ForAnswer(Network.LoadAsync(AdFormat.AppOpen, unitId), Patience.Player, late: HoldLate);
        m_IsRequesting = false;
        if (!answer.Succeeded)
        {
            Log.Error($"App open ad failed to load an ad {unitId} with error : {answer.Error}");
            return;
        }

        Hold(answer.Value);
    }

    /// <summary>Holds a late ad unless another is held or on its way, since only one is ever shown.</summary>
    private void HoldLate(Answer<ILoadedAd> answer)
    {
        if (m_IsRequesting || m_AppOpenAd is not null)
        {
            LoadedAds.Destroy(answer);
        }
        else if (answer.Succeeded)
        {
            Hold(answer.Value);
        }
    }

    private void Hold(ILoadedAd ad)
    {
        m_AppOpenAd = ad;
        RegisterEventHandlers(ad);
    }

    private void RegisterEventHandlers(ILoadedAd ad)
    {
        ad.Displayed += () =>
        {
            if (m_Showing?.Answer() != false)
            {
                Log.Info($"App open ad recorded an impression.");
            }
        };
        ad.RevenuePaid += paid => Log.Info($"App open ad paid {paid.Revenue} USD.");
        ad.Clicked += () => Log.Info($"App open ad was clicked.");
        ad.Hidden += () =>
        {
            if (m_Showing is not { IsGivenUp: true })
            {
                AdManager.Instance.OnCloseFullScreenAd();
                OnAdOver();
            }
        };
        ad.DisplayFailed += error =>
        {
            if (m_Showing?.Answer() != false)
            {
                OnFailedToOpen(error);
            }
        };
    }

    private void OnFailedToOpen(AdError error)
    {
        Log.Error($"App open ad failed to open: {error.Message}");
        OnAdOver();
    }

    private void OnAdOver()
    {
        AdManager.Instance.IsShowingAOA = false;
        if (m_IsBehindCurtain)
        {
            GameManager.Instance.HideBlur(LoadAd);
        }
        else
        {
            LoadAd();
        }
    }
}
