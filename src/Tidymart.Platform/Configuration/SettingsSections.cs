using Tidymart.Platform.Consent;
using Tidymart.Platform.Devices;

namespace Tidymart.Platform.Configuration;

/// <summary>What the device reports; an empty text leaves it to the system or the installation.</summary>
public sealed record DeviceSettings
{
    public string Id { get; init; } = "";
    public string Language { get; init; } = "";
    public string Region { get; init; } = "";
    public Reachability Reachability { get; init; } = Reachability.LocalNetwork;
}

/// <summary>The player's account with the store's game services.</summary>
public sealed record AccountSettings
{
    /// <summary>The id that signing in answers; null for the device id.</summary>
    public string? PlayerId { get; init; }

    /// <summary>The service's ids of achievements and counters by the game's names; a name not listed is its own id.</summary>
    public Dictionary<string, string> AchievementIds { get; init; } = [];
}

/// <summary>The web services; one whose address is empty is never contacted.</summary>
public sealed record WebSettings
{
    /// <summary>Scheme and host of the time service, without a closing slash.</summary>
    public string TimeHost { get; init; } = "";
    public string BackupTimeHost { get; init; } = "";
    public string TrackingAddress { get; init; } = "";
    public Secret TrackingApiKey { get; init; }

    /// <summary>The country lookup's address, enciphered with <see cref="CountryLookupKey"/>.</summary>
    public string CountryLookupAddress { get; init; } = "";
    public Secret CountryLookupKey { get; init; }
}

/// <summary>The pages that the game opens in the player's browser.</summary>
public sealed record LinkSettings
{
    /// <summary>The store's app-page address, to which the package id is appended.</summary>
    public string StorePagePrefix { get; init; } = "";
    public string OtherStorePage { get; init; } = "";
    public string FeedbackForm { get; init; } = "";
}

/// <summary>Which of the two networks' banners the game shows.</summary>
public enum ShowBannerMode
{
    MediationOnly,
    MediationNCollapse,
}

/// <summary>The ad networks' switches and unit ids; an empty id switches its format off.</summary>
public sealed record AdSettings
{
    public bool UsingMediation { get; init; } = true;
    public ShowBannerMode ShowBannerMode { get; init; } = ShowBannerMode.MediationOnly;
    public string MediationAndroidBannerID { get; init; } = "house-banner";
    public string MediationAndroidInterstitialID { get; init; } = "house-interstitial";
    public string MediationAndroidRewardedID { get; init; } = "house-rewarded";
    public string MediationAndroidMRecID { get; init; } = "house-mrec";
    public string AndroidAdIDTier1 { get; init; } = "house-app-open";
    public string AndroidBannerAdID { get; init; } = "second-banner";
    public string AndroidInterstitialAdID1 { get; init; } = "second-interstitial";
    public string AndroidRewardedAdID { get; init; } = "second-rewarded";
    public string AndroidRewardedInterstitialAdID { get; init; } = "second-rewarded-interstitial";
    public string AndroidNativeAdID { get; init; } = "second-native";
    public string TestDeviceHashedId { get; init; } = "";

    /// <summary>Where the consent service takes the player to be.</summary>
    public ConsentRegion ConsentRegion { get; init; } = ConsentRegion.Elsewhere;

    /// <summary>The revenue in US dollars that each impression reports.</summary>
    public double ImpressionRevenue { get; init; }
}

/// <summary>Which backends get the game's events, and the names under which ad platforms are reported.</summary>
public sealed record TrackingSetting
{
    public bool EnableAnalytics { get; init; } = true;
    public bool EnableAttribution { get; init; } = true;
    public string MediationPlatformName { get; init; } = "mediation";
    public string SecondAdsPlatformName { get; init; } = "second_ads";
    public string ThirdAdsPlatformName { get; init; } = "third_ads";
    public string ThirdAdsStartEvent { get; init; } = "init_third_ads";
}

/// <summary>How the store sells, and what it says about updates.</summary>
public sealed record StoreSettings
{
    public string CurrencyCode { get; init; } = "USD";
    public string CurrencySymbol { get; init; } = "$";

    /// <summary>The units that one purchase of a consumable buys, at most <see cref="Store.Purchase.MaxQuantity"/>.</summary>
    public int Quantity { get; init; } = 1;

    /// <summary>The key with which the attribution service checks purchase reports.</summary>
    public Secret LicenseKey { get; init; }
    public bool IsTestPurchase { get; init; }

    /// <summary>The version code of the update on offer; 0 for none.</summary>
    public int UpdateVersionCode { get; init; }
    public int UpdatePriority { get; init; }
}

/// <summary>The channel of the game's reminders.</summary>
public sealed record NotificationSettings
{
    public string ChannelId { get; init; } = "reminders";
    public string ChannelName { get; init; } = "Reminders";
}
