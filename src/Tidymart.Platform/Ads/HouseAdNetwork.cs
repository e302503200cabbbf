namespace Tidymart.Platform.Ads;

/// <summary>A second network that serves the game's own tips.</summary>
internal sealed class HouseAdNetwork(AdStage stage) : ISecondAdNetwork
{
    public event Action<AppState>? AppStateChanged;

    public Task<Answer> InitializeAsync() => stage.Switches.AnswerAsync(Provider.SecondNetworkStart);

    public Task<Answer<ILoadedAd>> LoadAsync(AdFormat format, string unitId) =>
        FillAsync<ILoadedAd>(unitId, () => new LoadedAd(stage, format, unitId));

    public Task<Answer<HouseAd>> LoadNativeAsync(string unitId) => FillAsync(unitId, stage.NextAd);

    public IBannerView CreateBanner(string unitId) => new BannerView(stage, unitId);

    public void OnPause(bool isPaused) => AppStateChanged?.Invoke(isPaused ? AppState.Background : AppState.Foreground);

    private async Task<Answer<T>> FillAsync<T>(string unitId, Func<T> ad)
        where T : notnull =>
        AdError.OfLoad(await stage.Switches.AnswerAsync(Provider.SecondNetworkLoad), unitId) is { } error
            ? Answer<T>.Failure(error.Message)
            : new Answer<T>(ad());

    private sealed class LoadedAd(AdStage stage, AdFormat format, string unitId)
        : FullScreenAd(stage, format, Provider.SecondNetworkShow), ILoadedAd
    {
        public bool CanShow { get; private set; } = true;

        public void Show(CancellationToken giveUp = default)
        {
            ShowAsync(unitId, CanShow, giveUp).Forget();
            CanShow = false;
        }

        public void Destroy() => CanShow = false;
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
