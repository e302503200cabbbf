/*
 * Holds one set of remote values and turns it into JSON for the cache and back. The fields carry
 * the values; the upper-case properties are second names for them, and PLUM_STALL alone filters
 * what it returns. RemoteConfigMgr builds a record from the cached text or from the service,
 * compares the new one with the one in force and saves it when they differ. Equality, hash and
 * cache share one JSON form, so a change to that form affects all three.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tidymart.Platform;
using Tidymart.Platform.Files;

namespace Tidymart.Game.Services.Remote;

/// <summary>The values that can change without a new build, defaulting to those of a first launch; times in seconds.</summary>
/// <remarks>The cache holds every field and then every property, so their names and order are a stored format.</remarks>
public sealed record RemoteConfigData
{
    /// <summary>
    /// These initialisers also run for a record built from JSON, so a member missing from the
    /// cached text keeps the default given here.
    /// </summary>
    public int interAdCappingTime = 12;
    public int openAdCappingTime = 35;
    /// <summary>
    /// Read from the platform settings whenever a record is constructed, so
    /// PlatformServices.Current must be ready before the first one; levelReview below needs it too.
    /// </summary>
    public string openAdId = PlatformServices.Current.Settings.Ads.AndroidAdIDTier1;
    public string nativeAdId = "";
    public string mrecAdId = "";
    public bool openAdOnOff = true;
    public bool bannerAdOnOff = true;
    public bool nativeAdOnOff = true;
    public bool mrecAdOnOff = true;
    public bool interAdOnOff = true;
    public int levelShowRate = 4;
    public int levelShowInter = 4;
    public bool showRateOffCountry;
    public bool onOffInternetChecking = true;
    public int timeRefreshBanner = 30;
    public bool unlockByRewarded;
    public string levelDifficulty = "";

    /// <summary>The second mode's switch as it was sent; <see cref="PLUM_STALL"/> says whether it counts.</summary>
    public bool plumStall;
    /// <summary>
    /// The app's version compares as 0 with itself, so a record with this default passes IsReview
    /// and lets plumStall count.
    /// </summary>
    public string levelReview = AppVersion.Text;
    public string forceUpdate = "";
    public string forceUpdateFeatureData = "";
    public string maintainFeatureData = "";
    public string interAdCappingTimeList = "";

    private static readonly JsonSerializerOptions s_CacheFormat = new(StoredJson.Options)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { PutFieldsFirst } },
    };

    public int TIME_REFRESH_BANNER { get => timeRefreshBanner; set => timeRefreshBanner = value; }
    public int INTER_AD_CAPPING_TIME { get => interAdCappingTime; set => interAdCappingTime = value; }
    public int OPEN_AD_CAPPING_TIME { get => openAdCappingTime; set => openAdCappingTime = value; }
    public string OPEN_AD_ID { get => openAdId; set => openAdId = value; }
    public string NATIVE_AD_ID { get => nativeAdId; set => nativeAdId = value; }
    public string MREC_AD_ID { get => mrecAdId; set => mrecAdId = value; }
    public bool OPEN_AD_ON_OFF { get => openAdOnOff; set => openAdOnOff = value; }
    public bool BANNER_AD_ON_OFF { get => bannerAdOnOff; set => bannerAdOnOff = value; }
    public bool NATIVE_AD_ON_OFF { get => nativeAdOnOff; set => nativeAdOnOff = value; }
    public bool MREC_AD_ON_OFF { get => mrecAdOnOff; set => mrecAdOnOff = value; }
    public bool INTER_AD_ON_OFF { get => interAdOnOff; set => interAdOnOff = value; }
    public int LEVEL_SHOW_INTER { get => levelShowInter; set => levelShowInter = value; }
    public int LEVEL_SHOW_RATE { get => levelShowRate; set => levelShowRate = value; }
    public bool SHOW_RATE_OFF_COUNTRY { get => showRateOffCountry; set => showRateOffCountry = value; }
    public bool ON_OFF_INTERNET_CHECKING { get => onOffInternetChecking; set => onOffInternetChecking = value; }
    public bool UNLOCK_BY_REWARDED { get => unlockByRewarded; set => unlockByRewarded = value; }
    public string FORCE_UPDATE_DATA { get => forceUpdate; set => forceUpdate = value; }
    public string FORCE_UPDATE_FEATURE_DATA { get => forceUpdateFeatureData; set => forceUpdateFeatureData = value; }
    public string MAINTAIN_FEATURE_DATA { get => maintainFeatureData; set => maintainFeatureData = value; }
    public string LEVEL_DIFFICULTY { get => levelDifficulty; set => levelDifficulty = value; }
    /// <summary>
    /// The setter stores the raw switch but the getter filters it, so a value set to true can read
    /// false: with levelReview "2.0" on app version 1.9, CompareTo gives -1 and the switch reads as
    /// off.
    /// </summary>
    public bool PLUM_STALL { get => IsReview && plumStall; set => plumStall = value; }
    public string LEVEL_REVIEW { get => levelReview; set => levelReview = value; }

    /// <summary>Whether the app has reached the version that <see cref="levelReview"/> names.</summary>
    public bool IsReview => AppVersion.CompareTo(levelReview) >= 0;

    public string INTER_AD_CAP_TIME_LIST { get => interAdCappingTimeList; set => interAdCappingTimeList = value; }

    /// <summary>Compares what the properties read, in which a second mode that is held back counts as switched off.</summary>
    public bool Equals(RemoteConfigData? other) => other is not null && AsRead() == other.AsRead();

    /// <summary>
    /// Hashes the same text that Equals compares, so equal records get equal hashes. The fields can
    /// change, and the hash changes with them, so a record used as a dictionary key must be left
    /// alone.
    /// </summary>
    public override int GetHashCode() => AsRead().GetHashCode(StringComparison.Ordinal);

    /// <exception cref="JsonException">The text is no record.</exception>
    internal static RemoteConfigData FromJson(string json) =>
        JsonSerializer.Deserialize<RemoteConfigData>(json, s_CacheFormat) is { } data && AppVersion.IsValid(data.levelReview)
            ? data
            : throw new JsonException("There is no record with a valid review version.");

    internal string ToJson() => JsonSerializer.Serialize(this, s_CacheFormat);

    private static void PutFieldsFirst(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            // Lower orders are written first. Reading sets members in the order of the text, so a
            // property's value replaces its field's: after a load, plumStall holds what PLUM_STALL
            // read when the record was saved.
            member.Order = member.AttributeProvider is FieldInfo ? 0 : 1;
        }
    }

    /// <summary>
    /// Works on a copy whose switch is already filtered, and leaves this record as it is. Two
    /// records that differ just in plumStall are therefore equal while IsReview is false, and no
    /// save follows.
    /// </summary>
    private string AsRead() => (this with { plumStall = PLUM_STALL }).ToJson();
}
