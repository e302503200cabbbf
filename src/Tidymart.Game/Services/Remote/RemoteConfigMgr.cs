using System.Text.Json;
using Tidymart.Game.Core;
using Tidymart.Game.Services.Tracking;
using Tidymart.Platform;
using Tidymart.Platform.RemoteConfig;

namespace Tidymart.Game.Services.Remote;

/// <summary>
/// Holds the remote values in force: those of the last launch, until this launch's one fetch replaces them and raises
/// <see cref="NormalEventName.GetRemoteConfig"/>.
/// </summary>
public sealed partial class RemoteConfigMgr : Singleton<RemoteConfigMgr>
{
    public const string REMOTE_CONFIG_DATA = "REMOTE_CONFIG_DATA";

    private static readonly SavedText s_Cache = new(REMOTE_CONFIG_DATA, "");

    private readonly NormalEventInvoker m_GetRemoteConfigInvoker = new();

    public RemoteConfigData Data { get; private set; } = new();

    /// <summary>Whether the service has been started.</summary>
    public bool IsInitialized { get; private set; }

    public bool IsWaitingForCheckDependency { get; private set; }

    /// <summary>Whether the fetch has ended, well or badly.</summary>
    public bool IsFetchDataComplete { get; private set; }

    /// <summary>Whether this launch's values are in force, so that a listener who comes only now has missed the event.</summary>
    public bool IsApplied { get; private set; }

    public bool IsReview => Data.IsReview;

    private static IRemoteConfigService Service => PlatformServices.Current.RemoteConfig;

    /// <summary>Begins the launch's fetch.</summary>
    public void AsyncInit()
    {
        Log.Info($"RemoteConfigMgr Init");
        IsWaitingForCheckDependency = AnalyticsServiceObj.Instance.IsCheckingDependency;
        if (!IsWaitingForCheckDependency)
        {
            InitRemoteConfigAsync().Forget();
        }
    }

    protected override void OnInit()
    {
        if (s_Cache.Exists)
        {
            LoadData();
        }

        if (!EventManager.IsInitial)
        {
            EventManager.Initialize();
        }

        EventManager.AddInvoker(NormalEventName.GetRemoteConfig, Add(m_GetRemoteConfigInvoker));
        WhenDestroyed(() => EventManager.RemoveInvoker(NormalEventName.GetRemoteConfig, m_GetRemoteConfigInvoker));
    }

    private void LoadData()
    {
        try
        {
            Data = RemoteConfigData.FromJson(s_Cache.Value);
        }
        catch (JsonException error)
        {
            Log.Error($"{REMOTE_CONFIG_DATA} cannot be read, so the defaults hold: {error.Message}");
        }
    }

    private void SaveData() => s_Cache.Value = Data.ToJson();

    private async Task InitRemoteConfigAsync()
    {
        IsInitialized = AnalyticsServiceObj.Instance.IsInitialized || await DependencyCheck.PassesAsync(this);
        if (IsInitialized)
        {
            await Wait.ForAnswer(Service.SetDefaultsAsync(ServiceDefaults()), Patience.Background, Late.Drop);
            await FetchDataAsync();
        }
    }

    /// <summary>Values that come after the fetch was given up on are still put in force, as in time.</summary>
    private async Task FetchDataAsync()
    {
        var answer = await Wait.ForAnswer(Service.FetchAsync(), Patience.Background, late: late => ActivateAsync(late).Forget());
        IsFetchDataComplete = true;
        await ActivateAsync(answer);
    }

    private async Task ActivateAsync(Answer fetched)
    {
        if (fetched.Succeeded && (await Wait.ForAnswer(Service.ActivateAsync(), Patience.Background, late: Activated)).Succeeded)
        {
            Apply();
        }
    }

    private void Activated(Answer late)
    {
        if (late.Succeeded)
        {
            Apply();
        }
    }

    private void Apply()
    {
        try
        {
            PutInForce(ReadService());
        }
        catch (FormatException error)
        {
            Log.Error($"The remote configuration is rejected: {error.Message}");
            return;
        }

        foreach (var (key, value) in ValuesInForce())
        {
            Log.Info($"{key}: {value}");
        }

        SolveLists();
        IsApplied = true;
        m_GetRemoteConfigInvoker.CallEvent();
    }

    private void PutInForce(RemoteConfigData candidate)
    {
        if (candidate == Data)
        {
            Log.Info($"Remote Config Update To Date");
            return;
        }

        Log.Info($"Update and Save Remote Config");
        Data = candidate;
        SaveData();
    }
}
