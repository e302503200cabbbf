namespace Tidymart.Platform.Consent;

/// <summary>Asks for the player's privacy consent where the law wants it, once per installation.</summary>
public interface IConsentService
{
    /// <summary>The player's answer; null while there is none.</summary>
    bool? HasConsented { get; }

    ConsentRegion Region { get; }

    /// <summary>Whether a form is before the player, who answers it in their own time.</summary>
    bool IsShowingForm { get; }

    /// <summary>Finds out whether a form is required.</summary>
    Task<Answer> UpdateAsync(ConsentRequest request);

    /// <summary>Completes when the form has been dismissed or was not needed.</summary>
    Task<Answer> ShowFormIfRequiredAsync();

    /// <summary>Shows the form whether or not the player has answered it before.</summary>
    Task<Answer> ShowOptionsFormAsync();
}

/// <summary>The parameters of a consent update.</summary>
public sealed record ConsentRequest(bool IsUnderAgeOfConsent = false, ConsentDebugSettings? Debug = null);

/// <summary>Has the consent service treat a test device as if it were in the given region.</summary>
public sealed record ConsentDebugSettings(ConsentRegion Geography, IReadOnlyList<string> TestDeviceHashedIds);

/// <summary>Where a player is, as far as consent goes.</summary>
public enum ConsentRegion
{
    Elsewhere,
    EuropeanEconomicArea,
}
