namespace Tidymart.Game.Services.Tracking;

/// <summary>The kinds of ad; event names are formed from these names.</summary>
public enum AdUnitType
{
    Appopen,
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
}
