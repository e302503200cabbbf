using System.Text.Json.Serialization;

namespace Tidymart.Platform.Configuration;

/// <summary>Everything that an installation can set, with the shipped defaults; under them nothing leaves the machine.</summary>
public sealed record Settings
{
    public BuildKind Version { get; init; } = BuildKind.Publish;

    /// <summary>Whether the game stops at a notice while the internet is not reachable.</summary>
    public bool RequiredInternet { get; init; }

    /// <summary>Opens the cheat menu when typed as the player's name.</summary>
    public Secret AccessCode { get; init; }

    /// <summary>The app's version: dotted integers.</summary>
    public string AppVersion { get; init; } = typeof(Settings).Assembly.GetName().Version!.ToString(3);

    /// <summary>The app's identifier at the store, from which product ids are formed.</summary>
    public string PackageId { get; init; } = "game.tidymart";

    /// <summary>The connection string of a shared PostgreSQL database; from the environment, never from a file.</summary>
    [JsonIgnore]
    public Secret CloudConnection { get; init; }

    public DeviceSettings Device { get; init; } = new();
    public AccountSettings Account { get; init; } = new();
    public WebSettings Web { get; init; } = new();
    public LinkSettings Links { get; init; } = new();
    public AdSettings Ads { get; init; } = new();
    public TrackingSetting Tracking { get; init; } = new();
    public StoreSettings Store { get; init; } = new();
    public NotificationSettings Notifications { get; init; } = new();

    /// <summary>The providers that are to fail or answer late.</summary>
    public Dictionary<Provider, ProviderBehaviour> Providers { get; init; } = [];

    /// <summary>These settings with one provider failing from the start.</summary>
    public Settings Failing(Provider provider) => With(provider, new(Fails: true));

    /// <summary>These settings with one provider answering late from the start.</summary>
    public Settings Delaying(Provider provider, float seconds) => With(provider, new(DelaySeconds: seconds));

    private Settings With(Provider provider, ProviderBehaviour behaviour) =>
        this with { Providers = new(Providers) { [provider] = behaviour } };
}
