/*
 * Answers ad loads from the switchboard and fills them with the stage's tips, whether or not the
 * network was started. Full-screen and native loads both pass through FillAsync, while a banner
 * loads through its InlineAd base. The set of unused ads is shared with each LoadedAd, which
 * removes itself when shown or destroyed, so membership decides whether an ad can still be shown.
 */
namespace Tidymart.Platform.Ads;

/// <summary>A second network that serves the game's own tips.</summary>
internal sealed class HouseAdNetwork(AdStage stage) : ISecondAdNetwork
{
    private readonly HashSet<LoadedAd> m_Unused = [];

    public event Action<AppState>? AppStateChanged;

    /// <summary>The ads loaded and neither shown nor destroyed: each is held by the game, or lost to it.</summary>
    public int UnusedAds => m_Unused.Count;

    public Task<Answer> InitializeAsync() => stage.Switches.AnswerAsync(Provider.SecondNetworkStart);

    public Task<Answer<ILoadedAd>> LoadAsync(AdFormat format, string unitId) =>
        FillAsync<ILoadedAd>(unitId, () => Track(new LoadedAd(stage, format, unitId, m_Unused)));

    public Task<Answer<HouseAd>> LoadNativeAsync(string unitId) => FillAsync(unitId, stage.NextAd);

    public IBannerView CreateBanner(string unitId) => new BannerView(stage, unitId);

    public void OnPause(bool isPaused) => AppStateChanged?.Invoke(isPaused ? AppState.Background : AppState.Foreground);

    private LoadedAd Track(LoadedAd ad)
    {
        m_Unused.Add(ad);
        return ad;
    }

    /// <summary>
    /// The ad comes from a delegate so that a refused load makes none: nothing joins the unused
    /// set, and no tip is taken from the stage.
    /// </summary>
    private async Task<Answer<T>> FillAsync<T>(string unitId, Func<T> ad)
        where T : notnull =>
        AdError.OfLoad(await stage.Switches.AnswerAsync(Provider.SecondNetworkLoad), unitId) is { } error
            ? Answer<T>.Failure(error.Message)
            : new Answer<T>(ad());

    private sealed class LoadedAd(AdStage stage, AdFormat format, string unitId, HashSet<LoadedAd> unused)
        : FullScreenAd(stage, format, Provider.SecondNetworkShow), ILoadedAd
    {
        public bool CanShow => unused.Contains(this);

        public void Show(CancellationToken giveUp = default)
        {
            // CanShow is read before Destroy takes the ad out of the set, so the first show passes
            // true and a repeated one false; in the reverse order each show would pass false.
            ShowAsync(unitId, CanShow, giveUp).Forget();
            Destroy();
        }

        public void Destroy() => unused.Remove(this);
    }

    private sealed class BannerView(AdStage stage, string unitId)
        : InlineAd(stage, AdFormat.Banner, Provider.SecondNetworkLoad), IBannerView
    {
        public IReadOnlyDictionary<string, string>? Extras { get; private set; }

        public void Load(IReadOnlyDictionary<string, string>? extras = null)
        {
            Extras = extras;
            LoadAsync(unitId, isInitialized: true).Forget();
        }

        public void Destroy() => Hide();
    }
}
