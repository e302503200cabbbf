using System.Globalization;

namespace Tidymart.Game.Services.Remote;

// The values that are comma-separated lists, read through RemoteList. They count only once fetched: the cache never locks
// a player out.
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

    private static void SolveFeatureData(string key, string list, Dictionary<string, string> versions)
    {
        foreach (var (entry, version, feature) in RemoteList.Pairs(key, list))
        {
            if (entry.IsVersion(version))
            {
                entry.AddOnce(versions, feature, version);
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

        foreach (var entry in RemoteList.Read(FORCE_UPDATE, Data.forceUpdate))
        {
            var text = entry.Text.Trim();
            IsForceUpdate = text switch
            {
                ['<', '=', .. var bound] => entry.IsVersion(bound) ? AppVersion.CompareTo(bound) <= 0 : IsForceUpdate,
                ['<', .. var bound] => entry.IsVersion(bound) ? AppVersion.CompareTo(bound) < 0 : IsForceUpdate,
                ['=', .. var version] => IsForceUpdate || version == AppVersion.Text,
                _ => IsForceUpdate || text == AppVersion.Text,
            };
            if (text == AppVersion.Text)
            {
                break;
            }
        }

        Log.Info($"SolveForceUpdateData {AppVersion.Text}{IsForceUpdate}");
    }

    private void SolveInterAdCapTime()
    {
        foreach (var (entry, placement, text) in RemoteList.Pairs(INTER_AD_CAPPING_TIME_LIST, Data.interAdCappingTimeList))
        {
            var seconds = int.TryParse(text, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            entry.AddOnce(m_InterAdCapTimes, placement, seconds);
        }
    }
}
