using Tidymart.Game.Core;
using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Services.Notifications;
using Tidymart.Game.Services.Remote;
using Tidymart.Platform;
using Tidymart.Platform.Analytics;

namespace Tidymart.Game.Services.Tracking;

/// <summary>The analytics backend, whose start-up also starts push, remote configuration and the cloud sign-in.</summary>
public sealed partial class AnalyticsServiceObj : Singleton<AnalyticsServiceObj>
{
    private static readonly TimeSpan VisitTimeout = TimeSpan.FromMinutes(30);

    public bool IsCheckingDependency { get; private set; }

    /// <summary>Whether analytics is configured; never, in a run whose dependency check failed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Whether the start-up has ended, well or badly: what the loading screen waits for.</summary>
    public bool IsStartUpOver { get; private set; }

    private static IAnalyticsService Service => PlatformServices.Current.Analytics;

    /// <summary>Starts the services, once per run.</summary>
    public void AsyncInit()
    {
        if (!IsCheckingDependency && !IsStartUpOver)
        {
            StartUpAsync().Forget();
        }
    }

    private async Task StartUpAsync()
    {
        IsCheckingDependency = true;
        TrackingManager.Analytics.Backend = this;
        var isAvailable = await DependencyCheck.PassesAsync(this);
        IsCheckingDependency = false;
        IsStartUpOver = true;
        if (isAvailable)
        {
            InitializeService();
        }
        else
        {
            CloudDocumentManager.Instance.GiveUpReading("the cloud services are unavailable");
        }
    }

    private void InitializeService()
    {
        Log.Info($"Enabling data collection.");
        Service.IsCollectionEnabled = true;
        Log.Info($"Set user properties.");
        const string Property = IAnalyticsService.SignUpMethodProperty;
        TrackingManager.Check(Property, Service.SetUserProperty(Property, "Store"));
        Service.VisitTimeout = VisitTimeout;
        IsInitialized = true;

        if (PushMessageObject.HasInstance && PushMessageObject.Instance.IsWaitingForCheckDependency)
        {
            PushMessageObject.Instance.SetupCallback();
        }

        RemoteConfigMgr.Instance.AsyncInit();
        AuthManager.Instance.Init();
    }
}
