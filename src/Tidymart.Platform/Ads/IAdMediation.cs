namespace Tidymart.Platform.Ads;

/// <summary>The main ad network. Its formats can be listened to at any time, and load once it has started.</summary>
public interface IAdMediation
{
    /// <summary>The key of the extra parameter that names test devices.</summary>
    const string TestDevicesParameter = "test_device_hashed_ids";

    IMediatedBanner Banner { get; }

    IMediatedMRec MRec { get; }

    IMediatedAd Interstitial { get; }

    IMediatedAd Rewarded { get; }

    /// <summary>Screen pixels per density-independent unit.</summary>
    float ScreenDensity { get; }

    IDictionary<string, string> ExtraParameters { get; }

    Task<Answer> InitializeAsync();
}

/// <summary>The interstitial or the rewarded format; showing uses up the loaded ad.</summary>
public interface IMediatedAd : IFullScreenAdEvents
{
    event Action? Loaded;

    event Action<AdError>? LoadFailed;

    void Load(string unitId);

    bool IsReady(string unitId);

    /// <summary>
    /// Shows the loaded ad; cancelling <paramref name="giveUp"/> before it is up withdraws it, and it reports nothing.
    /// </summary>
    void Show(string unitId, CancellationToken giveUp = default);
}

/// <summary>The banner at the bottom centre, which loads when created and retries by itself.</summary>
public interface IMediatedBanner : IInlineAdEvents
{
    /// <summary>Null until the banner is created.</summary>
    string? UnitId { get; }

    IDictionary<string, string> ExtraParameters { get; }

    BannerBackground Background { get; set; }

    void Create(string unitId);

    void Show();

    void Hide();
}

/// <summary>What lies behind the banner.</summary>
public enum BannerBackground
{
    Transparent,
    TransparentWhite,
    OpaqueBlack,
}

/// <summary>The medium rectangle, which loads when created.</summary>
public interface IMediatedMRec : IInlineAdEvents
{
    /// <summary>Null until the rectangle is created.</summary>
    string? UnitId { get; }

    /// <summary>In density-independent units; null for the bottom centre.</summary>
    Vector2? Position { get; }

    void Create(string unitId, Vector2? position = null);

    void Load(string unitId);
}
