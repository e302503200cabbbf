namespace Tidymart.Platform.Ads;

/// <summary>The kinds of ad.</summary>
public enum AdFormat
{
    AppOpen,
    Banner,
    MRec,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    Native,
}
