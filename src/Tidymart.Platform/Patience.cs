namespace Tidymart.Platform;

/// <summary>
/// How long the game waits for a provider that a player waits for: the ad networks and the store. An answer that has not
/// come by then ends as that provider's failure, and the provider drops it, so that no ad or checkout comes later over a
/// screen that has moved on.
/// </summary>
public static class Patience
{
    public const float Seconds = 5;

    internal const string GiveUpText = "The service did not answer in time.";

    /// <summary>The other providers are waited for by nobody, or by flows with deadlines of their own.</summary>
    internal static bool IsBounded(this Provider provider) => provider
        is Provider.MediationStart
        or Provider.BannerLoad
        or Provider.MRecLoad
        or Provider.InterstitialLoad
        or Provider.InterstitialShow
        or Provider.RewardedLoad
        or Provider.RewardedShow
        or Provider.SecondNetworkStart
        or Provider.SecondNetworkLoad
        or Provider.SecondNetworkShow
        or Provider.StoreStart
        or Provider.Purchase;
}
