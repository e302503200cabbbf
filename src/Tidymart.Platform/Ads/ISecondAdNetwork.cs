namespace Tidymart.Platform.Ads;

/// <summary>The second ad network, which hands out an object for each ad and loads whether or not it was started.</summary>
public interface ISecondAdNetwork
{
    /// <summary>Raised when the app is paused or resumed.</summary>
    event Action<AppState>? AppStateChanged;

    Task<Answer> InitializeAsync();

    /// <summary>Loads an app-open, interstitial, rewarded or rewarded interstitial ad.</summary>
    Task<Answer<ILoadedAd>> LoadAsync(AdFormat format, string unitId);

    Task<Answer<HouseAd>> LoadNativeAsync(string unitId);

    /// <summary>A standard banner at the bottom of the screen, hidden until shown.</summary>
    IBannerView CreateBanner(string unitId);
}

/// <summary>Whether the app is in front of the player.</summary>
public enum AppState
{
    Background,
    Foreground,
}

/// <summary>A full-screen ad that can be shown once.</summary>
public interface ILoadedAd : IFullScreenAdEvents
{
    bool CanShow { get; }

    /// <summary>Cancelling <paramref name="giveUp"/> before the ad is up withdraws it, and it reports nothing.</summary>
    void Show(CancellationToken giveUp = default);

    void Destroy();
}

/// <summary>A banner of the second network.</summary>
public interface IBannerView : IInlineAdEvents
{
    /// <summary>The extra texts of the latest request.</summary>
    IReadOnlyDictionary<string, string>? Extras { get; }

    void Load(IReadOnlyDictionary<string, string>? extras = null);

    void Show();

    void Hide();

    void Destroy();
}
