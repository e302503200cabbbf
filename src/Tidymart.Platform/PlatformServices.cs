using Tidymart.Platform.Accounts;
using Tidymart.Platform.Ads;
using Tidymart.Platform.Analytics;
using Tidymart.Platform.Attribution;
using Tidymart.Platform.Cloud;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Consent;
using Tidymart.Platform.Crashes;
using Tidymart.Platform.Dependencies;
using Tidymart.Platform.Devices;
using Tidymart.Platform.Dialogs;
using Tidymart.Platform.Files;
using Tidymart.Platform.Haptics;
using Tidymart.Platform.Links;
using Tidymart.Platform.Notifications;
using Tidymart.Platform.Outgoing;
using Tidymart.Platform.Preferences;
using Tidymart.Platform.Push;
using Tidymart.Platform.RemoteConfig;
using Tidymart.Platform.Review;
using Tidymart.Platform.Saves;
using Tidymart.Platform.Store;
using Tidymart.Platform.Updates;
using Tidymart.Platform.Web;

namespace Tidymart.Platform;

/// <summary>Everything outside one running game, over one data folder.</summary>
public sealed class PlatformServices : IDisposable
{
    private readonly World m_World;
    private readonly IDisposable? m_FolderLock;
    private readonly DialogHost m_DialogHost = new();
    private readonly SaveStore m_Saves;
    private readonly CloudDatabase m_Cloud;
    private readonly AdStage m_AdStage;
    private readonly HouseAdNetwork m_SecondAds;
    private readonly LocalStore m_Store;
    private readonly LocalNotifications m_Notifications;
    private bool m_IsDisposed;

    /// <summary>Locks the folder, reads the save and joins the world, which owns the services from then on.</summary>
    /// <exception cref="DataFolderInUseException">Another copy of the game runs on the folder.</exception>
    /// <exception cref="SaveUnavailableException">
    /// The folder, the save or a file beside it cannot be read now, or is something else, and is left as it is.
    /// </exception>
    public PlatformServices(World world, string dataFolder, Settings settings)
    {
        using var scope = world.Enter();
        m_World = world;
        DataFolder = Path.GetFullPath(dataFolder);
        Settings = settings;
        m_FolderLock = FolderLock.Take(DataFolder);
        Switches = new Switchboard(world, settings);
        Outbox = new Outbox(PathOf("outbox"), Switches);

        Ledger ledger;
        try
        {
            m_Saves = new SaveStore(PathOf("save.db"), Switches);
            Preferences = new PreferenceStore(PathOf("preferences.json"));
            Device = new DesktopDevice(PathOf("installation.json"), settings.Device, Switches);
            GameServices = new LocalGameServices(PathOf("achievements.json"), settings.Account, Device, Switches);
            Consent = new LocalConsent(PathOf("consent.json"), settings.Ads.ConsentRegion, Switches, m_DialogHost);
            ledger = new Ledger(PathOf("ledger.json"));
        }
        catch (SaveUnavailableException)
        {
            m_Saves?.Dispose();
            m_FolderLock?.Dispose();
            throw;
        }

        m_Cloud = settings.CloudConnection.IsSet
            ? new PostgresCloud(settings.CloudConnection, Switches)
            : new EmbeddedCloud(PathOf("cloud.db"), world, Switches);
        Links = new LinkOpener(settings, Outbox);

        Web = new HttpWebClient(Switches, Provider.Web);
        Tracking = WebService(Provider.Tracking, settings.Web.TrackingAddress, localAnswer: new { });
        CountryLookup = WebService(
            Provider.CountryLookup, settings.Web.CountryLookupAddress, localAnswer: new { country_code = Device.Region });

        m_AdStage = new AdStage(world, Switches, m_DialogHost, Outbox, settings.Ads);
        Mediation = new HouseMediation(m_AdStage);
        m_SecondAds = new HouseAdNetwork(m_AdStage);
        m_Store = new LocalStore(ledger, settings.Store, Switches, m_DialogHost, m_Saves);
        m_Store.SettleSaved();
        Review = new LocalReview(Switches, m_DialogHost, Outbox);
        Updates = new LocalUpdates(settings.Store, Switches);

        Dependencies = new LocalDependencyCheck(Switches);
        RemoteConfig = new FileRemoteConfig(PathOf("remote-config.json"), world, Switches);
        Analytics = new OutboxAnalytics(Outbox);
        Attribution = new OutboxAttribution(Outbox, Switches);
        Crashes = new OutboxCrashReporter(Outbox);
        Push = new LocalPush(world, Switches, Outbox);
        m_Notifications = new LocalNotifications(Switches, Outbox);

        world.Provide(this);
        world.StepEnded += OnStepEnded;
        world.PauseChanged += m_SecondAds.OnPause;
        world.Faulted += Crashes.Report;
    }

    /// <summary>The services of the game that runs on this thread.</summary>
    public static PlatformServices Current => World.Current.Get<PlatformServices>();

    public string DataFolder { get; }
    public Settings Settings { get; }
    public Switchboard Switches { get; }
    public Outbox Outbox { get; }

    public ISaveStore Saves => m_Saves;
    public IPreferenceStore Preferences { get; }
    public ICloudDatabase Cloud => m_Cloud;
    public IGameServices GameServices { get; }
    public IDevice Device { get; }
    public IHaptics Haptics { get; } = new RecordedHaptics();
    public ILinkOpener Links { get; }

    /// <summary>Real HTTP to any address.</summary>
    public IWebClient Web { get; }

    /// <summary>The way to the tracking API; when it has no address, posts go to the outbox.</summary>
    public IWebClient Tracking { get; }

    /// <summary>The way to the country lookup; when it has no address, any request answers the device's region.</summary>
    public IWebClient CountryLookup { get; }

    public IAdMediation Mediation { get; }
    public ISecondAdNetwork SecondAds => m_SecondAds;
    public IConsentService Consent { get; }
    public IStore Store => m_Store;
    public IReviewService Review { get; }
    public IUpdateService Updates { get; }

    public IDependencyCheck Dependencies { get; }
    public IRemoteConfigService RemoteConfig { get; }
    public IAnalyticsService Analytics { get; }
    public IAttributionService Attribution { get; }
    public ICrashReporter Crashes { get; }
    public IPushService Push { get; }
    public INotificationCenter Notifications => m_Notifications;

    /// <summary>The full-screen ad that is showing, of either network.</summary>
    public AdCard? AdOnScreen => m_AdStage.Card;

    public bool IsBannerOnScreen => m_AdStage.IsBannerVisible;

    /// <inheritdoc cref="HouseAdNetwork.UnusedAds"/>
    internal int UnusedAds => m_SecondAds.UnusedAds;

    /// <summary>Set by the game as it starts; until then, whatever needs a card or a dialog fails.</summary>
    public IProviderDialogs? Dialogs
    {
        get => m_DialogHost.Dialogs;
        set => m_DialogHost.Dialogs = value;
    }

    /// <summary>Writes the last saves, gives requests under way a moment, and frees the folder.</summary>
    public void Dispose()
    {
        if (m_IsDisposed)
        {
            return;
        }

        m_IsDisposed = true;
        using var scope = m_World.Enter();
        m_World.StepEnded -= OnStepEnded;
        m_Saves.Dispose();
        m_Store.SettleSaved();
        foreach (var service in new object[] { m_Cloud, Web, Tracking, CountryLookup }.OfType<IDisposable>())
        {
            service.Dispose();
        }

        m_FolderLock?.Dispose();
    }

    private string PathOf(string name) => Path.Combine(DataFolder, name);

    private IWebClient WebService(Provider provider, string address, object localAnswer) => address.Length > 0
        ? new HttpWebClient(Switches, provider)
        : new LocalWebClient(Switches, provider, Outbox, StoredJson.Write(localAnswer));

    private void OnStepEnded()
    {
        m_Notifications.DeliverDue();
        m_Saves.OnStepEnded();
        m_Store.SettleSaved();
    }
}
