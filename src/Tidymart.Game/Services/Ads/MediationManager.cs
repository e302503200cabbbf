/*
 * Starts the mediation network and then its four ad formats. AsyncInit, called after the consent
 * step, copies the unit ids from the settings and, if mediation is switched on, starts the network
 * and listens for remote configuration. OnNetworkStarted is the gate: once the network reports
 * success, it subscribes each format's events and begins its loads. The banner and the medium
 * rectangle are handled here, while the interstitial and rewarded formats follow the same start
 * with their own state.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Services.Remote;
using Tidymart.Game.Services.Tracking;
using Tidymart.Platform;
using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

/// <summary>Keeps the mediation network's ads loaded, and shows those that <see cref="AdManager"/> allows.</summary>
public sealed partial class MediationManager : Singleton<MediationManager>
{
    private const float ReloadSeconds = 0.5f;
    private const float FirstRewardedLoadSeconds = 1;
    /// <summary>
    /// Measured in the units that remain after dividing by Network.ScreenDensity, whereas
    /// MRecTopPixels is in pixels and still has to be divided.
    /// </summary>
    private const float MRecWidthUnits = 300;
    private const float MRecTopPixels = 100;

    private string m_BannerId = "";
    private string m_MRecId = "";
    private bool m_IsStarted;
    private LoadRetry? m_MRecLoads;

    /// <summary>Whether the network has reported that it runs; never while mediation is switched off.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Whether the banner was last shown rather than hidden.</summary>
    public bool IsShowingBanner { get; private set; }

    public EMRecPosition mrecPosition { get; set; } = EMRecPosition.TopCenter;

    private static IAdMediation Network => PlatformServices.Current.Mediation;

    /// <summary>
    /// Evaluated again at each use, so a changed id or a no-ads purchase takes effect at the next
    /// load.
    /// </summary>
    private bool WantsMRec => m_MRecId.Length > 0 && !GameData.NoAds();

    public void ShowBanner()
    {
        if (m_BannerId.Length > 0)
        {
            IsShowingBanner = true;
            Network.Banner.Show();
            Network.Banner.Background = BannerBackground.TransparentWhite;
        }
    }

    public void HideBanner()
    {
        if (m_BannerId.Length > 0)
        {
            IsShowingBanner = false;
            Network.Banner.Hide();
        }
    }

    /// <summary>
    /// Replaces the id without creating or loading anything; LoadMRec reads the new value the next
    /// time it runs.
    /// </summary>
    public void UpdateAdConfig(AdConfigData config) => m_MRecId = config.mrecAdId;

    /// <summary>Starts the network, after consent. Only the first call counts: a second would double every reward.</summary>
    internal void AsyncInit()
    {
        if (m_IsStarted)
        {
            return;
        }

        // Set before UsingMediation is looked at, so a call made with mediation switched off uses
        // up the one start too.
        m_IsStarted = true;
        TrackingManager.AnalyticsEventWithParameter(TrackingManager.INIT_AD, TrackingMode.ANALYTICS);
        // This overwrites any MRec id that UpdateAdConfig set earlier, which is why
        // ListenToRemoteConfig has to come afterwards.
        var settings = AdManager.Settings;
        (m_BannerId, m_MRecId) = (settings.MediationAndroidBannerID, settings.MediationAndroidMRecID);
        (m_InterstitialId, m_RewardedId) = (settings.MediationAndroidInterstitialID, settings.MediationAndroidRewardedID);
        if (settings.UsingMediation)
        {
            Network.ExtraParameters[IAdMediation.TestDevicesParameter] = settings.TestDeviceHashedId;
            StartNetworkAsync().Forget();
            ListenToRemoteConfig();
        }
    }

    private static void OnGetRemoteConfig() => AdManager.Instance.UpdateRemoteConfig(RemoteConfigMgr.Instance.Data);

    /// <summary>
    /// Subscribes first and then checks IsApplied, since a configuration applied before the
    /// listener existed raises no further event for it.
    /// </summary>
    private void ListenToRemoteConfig()
    {
        if (!EventManager.IsInitial)
        {
            EventManager.Initialize();
        }

        EventManager.AddListener(NormalEventName.GetRemoteConfig, OnGetRemoteConfig, this);

        // The answer can come while the consent form is still up.
        if (RemoteConfigMgr.HasInstance && RemoteConfigMgr.Instance.IsApplied)
        {
            OnGetRemoteConfig();
        }
    }

    /// <summary>A start that the network meets with silence is asked again, so that the session still gets its ads.</summary>
    private async Task StartNetworkAsync()
    {
        var start = new ProviderStart(this, "The mediation network", Network.InitializeAsync, onLaterAnswer: OnNetworkStarted);
        OnNetworkStarted(await start.AskAsync());
    }

    /// <summary>
    /// Runs for the first answer and for one that comes later. A failure leaves all formats
    /// unstarted until a later success. The Start methods add event handlers, so running them twice
    /// would report revenue twice.
    /// </summary>
    private void OnNetworkStarted(Answer answer)
    {
        if (!answer.Succeeded)
        {
            Log.Error($"The mediation network did not start: {answer.Error}");
            return;
        }

        IsInitialized = true;
        StartBanner();
        StartInterstitial();
        StartRewarded();
        StartMRec();
        OpenAdManager.Instance.LoadAd();
    }

    /// <summary>
    /// The handlers are added even when no banner is created. In portrait the banner is not
    /// adaptive and has a black background, which ShowBanner replaces with transparent white.
    /// </summary>
    private void StartBanner()
    {
        var banner = Network.Banner;
        banner.RevenuePaid += paid => AdReports.Revenue(AdFormat.Banner, paid);
        banner.LoadFailed += error => Log.Warning($"Banner ad failed to load: {error.Message}");
        if (m_BannerId.Length > 0 && !GameData.NoAds())
        {
            banner.Create(m_BannerId);
            banner.ExtraParameters["adaptive_banner"] = AdManager.IsPortrait ? "false" : "true";
            banner.Background = AdManager.IsPortrait ? BannerBackground.OpaqueBlack : BannerBackground.Transparent;
        }
    }

    private void StartMRec()
    {
        // No failure callback is given, so a failed load is repeated without being reported.
        var loads = new LoadRetry(this, LoadMRec);
        m_MRecLoads = loads;
        Network.MRec.Loaded += loads.OnLoaded;
        Network.MRec.LoadFailed += loads.OnFailed;
        Network.MRec.RevenuePaid += paid => AdReports.Revenue(AdFormat.MRec, paid);
        // The two positions form a single pattern, so WantsMRec is required for both of them.
        if (WantsMRec && mrecPosition is EMRecPosition.TopCenter or EMRecPosition.BottomCenter)
        {
            // Finds the left edge that centres the rectangle. With a width of 1080 and a density
            // of 2, (540, 100) becomes (270, 50), and taking off 150 gives X = 120, so the
            // rectangle spans 120 to 420 around 270.
            var topCentre = new Vector2((int)Screen.Width / 2, MRecTopPixels) / Network.ScreenDensity;
            topCentre.X -= MRecWidthUnits / 2;
            Network.MRec.Create(m_MRecId, mrecPosition == EMRecPosition.TopCenter ? topCentre : null);
            // Create counts as the first load request, so LoadRetry is told of it although Load
            // was not called.
            loads.Asked();
        }
    }

    /// <summary>
    /// Also the action that LoadRetry repeats; once WantsMRec is false it asks for nothing, and the
    /// retries end.
    /// </summary>
    private void LoadMRec()
    {
        if (WantsMRec)
        {
            Network.MRec.Load(m_MRecId);
            m_MRecLoads?.Asked();
        }
    }
}
