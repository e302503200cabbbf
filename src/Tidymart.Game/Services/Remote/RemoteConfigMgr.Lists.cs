using System.Globalization;

namespace Tidymart.Game.Services.Remote;

// The values that are comma-separated lists. They count only once fetched: the cache never locks a player out.
public sealed partial class RemoteConfigMgr
{
    private readonly Dictionary<string, string> m_ForceUpdateFeatures = [];
    private readonly Dictionary<string, string> m_MaintainFeatures = [];
    private readonly Dictionary<string, int> m_InterAdCapTimes = [];

    /// <summary>Whether this version of the app may no longer be played.</summary>
    public bool IsForceUpdate { get; private set; }

    /// <summary>The seconds that must have passed since the last ad before a placement shows an interstitial.</summary>
    public int GetCapTime(string placement) => m_InterAdCapTimes.GetValueOrDefault(placement, Data.interAdCappingTime);

    public bool IsForceUpdateFeature(string feature) =>
        m_ForceUpdateFeatures.TryGetValue(feature, out var version) && AppVersion.CompareTo(version) <= 0;

    public bool IsMaintainFeature(string feature) =>
        m_MaintainFeatures.TryGetValue(feature, out var version) && AppVersion.CompareTo(version) == 0;

    /// <summary>The entries of the form "first_second"; any other is ignored.</summary>
    private static IEnumerable<(string First, string Second)> Pairs(string list) =>
        list.Split(',').Select(entry => entry.Split('_')).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]));

    private static bool CheckVersion(string key, string version)
    {
        var isValid = AppVersion.IsValid(version);
        if (!isValid)
        {
            Log.Error($"An entry of {key} is skipped: \"{version}\" is no version.");
        }

        return isValid;
    }

    private static void AddOnce<T>(string key, Dictionary<string, T> map, string name, T value)
    {
        if (!map.TryAdd(name, value))
        {
            Log.Error($"An entry of {key} is skipped: \"{name}\" is listed twice.");
        }
    }

    private static void SolveFeatureData(string key, string list, Dictionary<string, string> versions)
    {
        foreach (var (version, feature) in Pairs(list))
        {
            if (CheckVersion(key, version))
            {
                AddOnce(key, versions, feature, version);
            }
        }
    }

    private void SolveLists()
    {
        SolveForceUpdateData();
        SolveFeatureData(FORCE_UPDATE_FEATURE, Data.forceUpdateFeatureData, m_ForceUpdateFeatures);
        SolveFeatureData(MAINTAIN_FEATURE, Data.maintainFeatureData, m_MaintainFeatures);
        SolveInterAdCapTime();
    }

    /// <summary>Order matters: a bound overrules what came before it, and a bare version that matches is final.</summary>
    private void SolveForceUpdateData()
    {
        if (Data.forceUpdate.Length == 0)
        {
            IsForceUpdate = false;
            return;
        }

        foreach (var entry in Data.forceUpdate.Split(',', StringSplitOptions.TrimEntries))
        {
            IsForceUpdate = entry switch
            {
                ['<', '=', .. var bound] => CheckVersion(FORCE_UPDATE, bound) ? AppVersion.CompareTo(bound) <= 0 : IsForceUpdate,
                ['<', .. var bound] => CheckVersion(FORCE_UPDATE, bound) ? AppVersion.CompareTo(bound) < 0 : IsForceUpdate,
                ['=', .. var version] => IsForceUpdate || version == AppVersion.Text,
                _ => IsForceUpdate || entry == AppVersion.Text,
            };
            if (entry == AppVersion.Text)
            {
                break;
            }
        }

        Log.Info($"SolveForceUpdateData {AppVersion.Text}{IsForceUpdate}");
    }

    private void SolveInterAdCapTime()
    {
        foreach (var (placement, text) in Pairs(Data.interAdCappingTimeList))
        {
            var seconds = int.TryParse(text, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            AddOnce(INTER_AD_CAPPING_TIME_LIST, m_InterAdCapTimes, placement, seconds);
        }
    }
}
