using Tidymart.Game.Core;
using Tidymart.Platform;
using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

/// <summary>Keeps the second network's banner, plain or collapsible, and holds one of each of its full-screen ads.</summary>
public sealed class SecondAdsMgr : Singleton<SecondAdsMgr>
{
    private static readonly IReadOnlyDictionary<string, string> s_CollapsibleExtras =
        new Dictionary<string, string> { ["collapsible"] = "bottom" };

    private readonly Dictionary<AdFormat, ILoadedAd> m_HeldAds = [];
    private readonly HashSet<AdFormat> m_Requesting = [];
    private IBannerView? m_BannerView;

    private static ISecondAdNetwork Network => PlatformServices.Current.SecondAds;

    public bool Holds(AdFormat format) => m_HeldAds.ContainsKey(format);

    public void LoadBannerAd() => RequestBanner(extras: null);

    public void LoadCollapseBanner() => RequestBanner(s_CollapsibleExtras)?.Show();

    public void HideBanner() => m_BannerView?.Hide();

    /// <summary>Tries three tiers of units in turn, of which only the first has a setting.</summary>
    public void LoadInterstitialAd() =>
        LoadAsync(AdFormat.Interstitial, AdManager.Settings.AndroidInterstitialAdID1, "", "").Forget();

    public void LoadRewardedAd() => LoadAsync(AdFormat.Rewarded, AdManager.Settings.AndroidRewardedAdID).Forget();

    public void LoadRewardedInterstitialAd() =>
        LoadAsync(AdFormat.RewardedInterstitial, AdManager.Settings.AndroidRewardedInterstitialAdID).Forget();

    protected override void OnStart() => StartAsync().Forget();

    /// <summary>The loads follow the start, or its give-up, as they follow a failed one: the network loads unstarted.</summary>
    private async Task StartAsync()
    {
        await Wait.ForAnswer(Network.InitializeAsync(), Patience.Player, late: Late.Drop);
        LoadBannerAd();
        LoadInterstitialAd();
        LoadRewardedAd();
        LoadRewardedInterstitialAd();
    }

    /// <summary>The view that was asked to load; null without a unit or while a load is pending.</summary>
    private IBannerView? RequestBanner(IReadOnlyDictionary<string, string>? extras)
    {
        var unitId = AdManager.Settings.AndroidBannerAdID;
        if (unitId.Length == 0 || !m_Requesting.Add(AdFormat.Banner))
        {
            return null;
        }

        m_BannerView ??= CreateBannerView(unitId);
        m_BannerView.Load(extras);
        return m_BannerView;
    }

    private IBannerView CreateBannerView(string unitId)
    {
        var view = Network.CreateBanner(unitId);
        view.Loaded += () => m_Requesting.Remove(AdFormat.Banner);
        view.LoadFailed += error =>
        {
            m_Requesting.Remove(AdFormat.Banner);
            Log.Error($"Banner ad failed to load: {error.Message}");
        };
        view.RevenuePaid += paid => Log.Info($"Banner ad paid {paid.Revenue} USD.");
        return view;
    }

    private async Task LoadAsync(AdFormat format, params string[] unitIds)
    {
        if (unitIds[0].Length == 0 || !m_Requesting.Add(format))
        {
            return;
        }

        m_HeldAds.Remove(format, out var stale);
        stale?.Destroy();
        foreach (var unitId in unitIds)
        {
            // A load given up on fails, so that the format is free to load again; the ad it brings later is nobody's.
            var answer = await Wait.ForAnswer(Network.LoadAsync(format, unitId), Patience.Player, late: LoadedAds.Destroy);
            if (answer.Succeeded)
            {
                m_HeldAds[format] = answer.Value;
                break;
            }

            Log.Error($"{format} ad failed to load: {answer.Error}");
        }

        m_Requesting.Remove(format);
    }
}
