namespace Tidymart.Game.Services.Ads;

/// <summary>The ad switches and timings in force, most of which remote configuration overwrites. Times are in seconds.</summary>
public sealed record AdConfigData
{
    public int timeRefreshBanner { get; init; } = 30;

    public bool bannerAdOnOff { get; init; } = true;

    /// <summary>Whether the second network's collapsible banner takes turns with the mediation banner.</summary>
    public bool onOffCollap { get; init; }

    /// <summary>How long the player must have been away to be met by an app-open ad.</summary>
    public int openAdCapTime { get; init; } = 35;

    public string openAdId { get; init; } = "";

    public string mrecAdId { get; init; } = "";

    public bool openAdOnOff { get; init; } = true;

    public bool interstitialAdOnOff { get; init; } = true;

    public int autoCloseCollapseBannerTime { get; init; } = 10;
}
