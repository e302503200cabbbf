namespace Tidymart.Platform.Ads;

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdError(AdErrorCode Code, string Message)
{
    internal static readonly AdError NotInitialized = new(AdErrorCode.NotInitialized, "The network has not been started.");
    internal static readonly AdError InvalidUnit = new(AdErrorCode.InvalidUnit, "The unit id is empty.");
    internal static readonly AdError NoFill = new(AdErrorCode.NoFill, "No ad is available.");
    internal static readonly AdError NotReady = new(AdErrorCode.NotReady, "No ad is loaded.");
    internal static readonly AdError AlreadyShowing = new(AdErrorCode.AlreadyShowing, "Another ad is on screen.");
    internal static readonly AdError DisplayFailed = new(AdErrorCode.DisplayFailed, "The ad could not be displayed.");

    /// <summary>The error with which a load ends, or null when it succeeds.</summary>
    internal static AdError? OfLoad(Answer answer, string unitId, bool isInitialized = true) =>
        !isInitialized ? NotInitialized : unitId.Length == 0 ? InvalidUnit : answer.Succeeded ? null : NoFill;
}

/// <summary>The networks' error codes, which are reported by name.</summary>
public enum AdErrorCode
{
    NotInitialized,
    InvalidUnit,
    NoFill,
    NotReady,
    AlreadyShowing,
    DisplayFailed,
}
