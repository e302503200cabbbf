using Tidymart.Game.Core;
using Tidymart.Game.Services.Remote;
using Tidymart.Game.Services.Tracking;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;

namespace Tidymart.Game.Services.Ads;

/// <summary>What every screen asks for ads: it decides whether one may show and hands the request to its network.</summary>
public sealed partial class AdManager : Singleton<AdManager>
{
    // The capping warning has always named this number, whichever cap is in force.
    private const int InterstitialIntervalSeconds = 30;

    private readonly GDPRScript m_Consent = new();
    private readonly HeldMoment m_LastCloseTime = HeldMoment.DeviceStamp();
    private readonly HeldMoment m_TimeOutGame = HeldMoment.DeviceStamp();

    public static bool IsPortrait => Screen.Height >= Screen.Width;

    /// <summary>Whether the player has come far enough for screens to ask for interstitials.</summary>
    public static bool SeesInterstitials => Player.LevelPlay.level >= RemoteConfigMgr.Instance.Data.levelShowInter;

    public AdConfigData adConfig { get; set; } = new();

    public bool IsShowingInterstitial { get; internal set; }

    public bool IsShowingRewarded { get; internal set; }

    public bool IsShowingAOA { get; internal set; }

    internal static AdSettings Settings => PlatformServices.Current.Settings.Ads;

    /// <summary>Asks for consent where that is required, and then starts the mediation network.</summary>
    public void AsyncInit() => m_Consent.CallGDPR();

    /// <param name="callbackAction">Runs exactly once: when the ad closes or fails, or at once when none is shown.</param>
    public void ShowInterstitialAd(string placement, Action? callbackAction = null)
    {
        if (!GameData.NoAds() && adConfig.interstitialAdOnOff && PassesCapping(placement) && Settings.UsingMediation)
        {
            MediationManager.Instance.ShowInterstitial(placement, callbackAction);
        }
        else
        {
            callbackAction?.Invoke();
        }
    }

    /// <summary>Shows a rewarded ad. Unless <see cref="IsRewardedReady"/>, neither action ever runs.</summary>
    /// <param name="completeAction">Runs with true when the reward is earned, while the ad is still on screen.</param>
    /// <param name="callbackAction">Runs when the ad closes, rewarded or not, or fails to show.</param>
    public void ShowRewardedVideoAd(string placement, Action<bool> completeAction, Action? callbackAction = null)
    {
        AdReports.Attribution(MAttributionName.ATTR_REWARDED_CALL_SHOW);
        if (Settings.UsingMediation)
        {
            MediationManager.Instance.ShowRewardedAd(placement, completeAction, callbackAction);
        }
    }

    public bool IsRewardedReady() => Settings.UsingMediation && MediationManager.Instance.IsRewardedReady();

    /// <summary>Meets a player who has been away for long enough with an app-open ad.</summary>
    public void ShowAppOpenAd()
    {
        var isAdOnScreen = IsShowingInterstitial || IsShowingRewarded || IsShowingAOA;
        if (!GameData.NoAds() && !isAdOnScreen && adConfig.openAdOnOff && SecondsSince(m_TimeOutGame) >= adConfig.openAdCapTime)
        {
            OpenAdManager.Instance.ShowAd(useBlur: true);
        }
    }

    public void UpdateRemoteConfig(RemoteConfigData data)
    {
        adConfig = adConfig with
        {
            openAdCapTime = data.openAdCappingTime,
            openAdId = data.openAdId,
            mrecAdId = data.mrecAdId,
            openAdOnOff = data.openAdOnOff,
            bannerAdOnOff = data.bannerAdOnOff,
            interstitialAdOnOff = data.interAdOnOff,
            timeRefreshBanner = data.timeRefreshBanner,
        };
        if (!adConfig.bannerAdOnOff)
        {
            HideBanner();
        }

        OpenAdManager.Instance.adUnitId_1 = adConfig.openAdId;
        MediationManager.Instance.UpdateAdConfig(adConfig);
    }

    /// <summary>Restarts the interstitial cap, as the close of a full-screen ad of any format does.</summary>
    internal void OnCloseFullScreenAd() => m_LastCloseTime.Value = DeviceClock.Now;

    protected override void OnInit() => Add(m_Consent);

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
        {
            m_TimeOutGame.Value = DeviceClock.Now;
        }
        else
        {
            ShowAppOpenAd();
        }
    }

    /// <summary>The seconds since a stamp, read by its rule: none, rather than fewer, once the clock has gone back.</summary>
    private static double SecondsSince(HeldMoment stamp) => (DeviceClock.Now - stamp.Value).TotalSeconds;

    private bool PassesCapping(string placement)
    {
        AdReports.Attribution(MAttributionName.ATTR_INTERS_CALL_SHOW);
        if (SecondsSince(m_LastCloseTime) < RemoteConfigMgr.Instance.GetCapTime(placement))
        {
            Log.Warning($"AdManager - Do not show Ads in {InterstitialIntervalSeconds}s");
            return false;
        }

        AdReports.Attribution(MAttributionName.ATTR_INTERS_PASSED_CAPPING_TIME);
        return true;
    }
}
