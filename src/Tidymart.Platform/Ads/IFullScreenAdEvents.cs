namespace Tidymart.Platform.Ads;

/// <summary>
/// What a full-screen ad reports. Every show ends in exactly one of <c>DisplayFailed</c> and <c>Hidden</c>, unless it was
/// withdrawn before the ad was up, and then it reports nothing.
/// </summary>
public interface IFullScreenAdEvents
{
    event Action? Displayed;

    event Action<AdError>? DisplayFailed;

    event Action<AdRevenue>? RevenuePaid;

    event Action? Clicked;

    /// <summary>Rewarded formats only: the countdown ran out, and the ad is still on screen.</summary>
    event Action? RewardReceived;

    event Action? Hidden;
}
