/*
 * Runs the launch from the first picture to home or the tutorial. OnCreate starts AsyncInit, which
 * plays the entrance, waits for the saved data, fills the bar in two stretches around the loading
 * of resources, and ends in LoadDone. ExtensionsInitAsync runs beside it and reports back only
 * through m_ExtensionsInit. OnLateUpdate follows the bar on its own and turns its value into the
 * percentage and the stocked shelves.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Flow.Languages;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Home;
using Tidymart.Game.Services;
using Tidymart.Game.Services.Ads;
using Tidymart.Game.Services.Remote;
using Tidymart.Game.Services.Tracking;
using Tidymart.Platform;

namespace Tidymart.Game.Flow.Intro;

/// <summary>The loading screen: it starts the services, loads home or the tutorial beneath itself, and then makes way.</summary>
public sealed partial class IntroPanel() : Canvas(Layers.Curtain)
{
    /// <summary>How full the bar is while the player document and the first scene are waited for.</summary>
    private const float WaitingFill = 0.6f;
    private const float FirstFillSeconds = 5;
    private const float LastFillSeconds = 3;
    private const float AdsWarmUpSeconds = 5;
    private const float DocumentTimeoutSeconds = 10;

    /// <summary>Keeps the error of a float from being rounded up to another percent.</summary>
    private const float PercentTolerance = 0.001f;

    private static readonly SavedFlag s_HasReportedFirstOpen = new("FirstOpen", false);

    /// <summary>
    /// Set once the ads have had their warm-up. AsyncInit reads it a single time, to try the ad
    /// before the last stretch of the bar or leave it to LoadDone.
    /// </summary>
    private bool m_ExtensionsInit;
    /// <summary>
    /// Starts at a value the bar cannot give, so that the first update writes the text even at 0%.
    /// </summary>
    private int m_ShownPercent = -1;

    private static PlatformServices Platform => PlatformServices.Current;

    /// <summary>
    /// Decides both the scene to load and the music in LoadDone, which have to agree.
    /// </summary>
    private static bool IsNewPlayer => Player.LevelPlay.level == 0;

    protected override void OnCreate()
    {
        Time.Scale = 1;
        PlayPictures.PrepareAhead();
        AsyncInit().Forget();
    }

    protected override void OnLateUpdate()
    {
        // As a float, 0.6 times 100 comes out just above 60 and would round up to 61; less the
        // tolerance it gives 60. An empty bar still gives 0.
        var percent = (int)MathF.Ceiling((m_LoadingBar.Value * 100) - PercentTolerance);
        if (percent != m_ShownPercent)
        {
            m_ShownPercent = percent;
            m_PercentText.Text = Phrase.Raw($"{percent:00}%");
            StockShelves(m_LoadingBar.Value);
        }
    }

    private static void DemandUpdate()
    {
        var popup = GameManager.Instance.ShowFeature<MessagePopup>().OnLayer(Layers.Curtain);
        popup.ShowAsConfirm(
            "NOTIFY", "You need update to use this feature.", "Update", () => Platform.Links.Open(Platform.Links.StorePage));
    }

    private static void ShowAOA()
    {
        // Stands before the first-open check, so a player at level 0 sees no ad and leaves that
        // flag as it is. The first later try only clears the flag, and the ad comes from the next
        // one on.
        if (Player.LevelPlay.level < 1)
        {
            return;
        }

        if (GameData.FirstOpen())
        {
            GameData.SetFirstOpen(false);
            return;
        }

        OpenAdManager.Instance.ShowAd(useBlur: false);
        Log.Info($"Intro show open ads done!");
    }

    private static async Task SignInToLeaderboardAsync()
    {
        // The panel makes way before a slow sign-in answers, and the game manager outlives it.
        var signIn = Platform.GameServices.SignInAsync();
        var answer = await GameManager.Instance.Wait.ForAnswer(signIn, Patience.Background, Late.Drop);
        var outcome = answer.Succeeded
            ? Log.Own("Leaderboard authenticate successfully!")
            : Log.Own("Leaderboard authenticate failed!");
        Log.Info($"{outcome}");
    }

    private static void ReportFirstOpen()
    {
        if (s_HasReportedFirstOpen.Value)
        {
            return;
        }

        // Raised before the event is logged, so that a further call sends nothing.
        s_HasReportedFirstOpen.Value = true;
        TrackingManager.LogDirect(TrackingManager.FIRST_OPEN);
    }

    private static void LoadDone(bool hasTriedAd)
    {
        if (!hasTriedAd)
        {
            ShowAOA();
        }

        SignInToLeaderboardAsync().Forget();
        Log.Info($"Intro load all done!");
        ReportFirstOpen();
        AudioManager.Instance.Play(IsNewPlayer ? AudioEnum.InGameMusic : AudioEnum.HomeMusic);
        Scenes.Unload(SceneId.Loading).Forget();
        // A new player gets the tutorial scene in place of home, so there may be no panel to
        // activate.
        HomePanel.InstanceOrNull?.Activate();
    }

    private async Task AsyncInit()
    {
        // Not awaited, so that slow services do not hold up the bar.
        ExtensionsInitAsync().Forget();
        await Entrance().PlayAsync();
        // The language choice and IsNewPlayer read the player's data, which has to be there first.
        await Wait.Until(() => DataManager.Instance.Init);
        LanguageCatalogue.Instance.SelectForLaunch();
        await FillBar(WaitingFill, FirstFillSeconds);
        await LoadResourcesAsync();
        if (RemoteConfigMgr.Instance.IsForceUpdate)
        {
            // Ends the launch here: the bar stays at 0.6 and LoadDone does not run, so the loading
            // scene stays up behind the popup.
            DemandUpdate();
            return;
        }

        // Copied, because the field may turn true while the bar fills. LoadDone must learn whether
        // the ad was tried, not whether it could be tried by now.
        var triesAdEarly = m_ExtensionsInit;
        if (triesAdEarly)
        {
            ShowAOA();
        }

        await FillBar(1, LastFillSeconds);
        LoadDone(triesAdEarly);
    }

    /// <summary>Starts the outside services. Their pace only decides when the app-open ad is tried.</summary>
    private async Task ExtensionsInitAsync()
    {
        // The managers start first, and so miss none of the services' events.
        await Wait.NextStep();
        AnalyticsServiceObj.Instance.AsyncInit();
        // Waits for the end of the attempt, not for its success, so the ads start even without
        // analytics.
        await Wait.Until(() => AnalyticsServiceObj.Instance.IsStartUpOver);
        var analytics = AnalyticsServiceObj.Instance.IsInitialized
            ? Log.Own("Analytics is ready.")
            : Log.Own("Analytics is unavailable.");
        Log.Info($"{analytics}");
        AdManager.Instance.AsyncInit();
        // Should this not come about, m_ExtensionsInit stays false and the ad is tried in
        // LoadDone.
        await Wait.Until(() => MediationManager.Instance.IsInitialized);
        Log.Info($"Ad mediation is ready.");
        await Wait.RealSeconds(AdsWarmUpSeconds);
        m_ExtensionsInit = true;
    }

    private async Task LoadResourcesAsync()
    {
        await AwaitPlayerDocumentAsync();
        await Wait.Until(() => AssetsManager.Instance.Loaded);
        // Read after the wait for the document, so that an answer in time can still count in the
        // choice.
        await Scenes.LoadAdditive(IsNewPlayer ? SceneId.Tutorial : SceneId.Home);
        Log.Info($"Intro load assets done!");
    }

    private async Task AwaitPlayerDocumentAsync()
    {
        var cloud = CloudDocumentManager.Instance;
        // The ten seconds run from here, after the first stretch of the bar, and not from the
        // launch.
        var deadline = Time.GameSeconds + DocumentTimeoutSeconds;
        // A read issued is not enough: the game starts from the document's answer when that comes in time.
        await Wait.Until(() => cloud.IsStartUpOver || Time.GameSeconds >= deadline);
        // Asks for the answer and not the time, as both can arrive in the same step.
        if (!cloud.IsStartUpOver)
        {
            cloud.GiveUpReading();
        }
    }

    private Tween FillBar(float amount, float seconds) => m_LoadingBar.Bar.FillTo(amount, seconds);
}
