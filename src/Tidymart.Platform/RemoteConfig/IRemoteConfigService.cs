namespace Tidymart.Platform.RemoteConfig;

/// <summary>Values that can change without a new build; fetched ones count once they are activated.</summary>
public interface IRemoteConfigService
{
    /// <summary>Registers the numbers, flags and texts that stand in for keys the service lacks.</summary>
    Task<Answer> SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches afresh; nothing is cached.</summary>
    Task<Answer> FetchAsync();

    Task<Answer> ActivateAsync();

    /// <summary>The activated value as text, else the default, else the empty text.</summary>
    string GetText(string key);
}
