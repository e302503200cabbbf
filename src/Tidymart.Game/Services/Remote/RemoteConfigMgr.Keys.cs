/*
 * Maps the service's keys to the fields of RemoteConfigData and checks the texts on the way.
 * ServiceDefaults is handed to the service before the fetch; once fetched values are activated,
 * Apply calls ReadService, whose RemoteTo helpers parse one key at a time. One unreadable value
 * throws a FormatException, so the whole set is rejected and Data stays as it was. After a good
 * read, ValuesInForce lists the record for the log. A new key needs its constant, a line in
 * ReadService and one in ValuesInForce, and a whole number also needs a range.
 */
using System.Globalization;

namespace Tidymart.Game.Services.Remote;

// The service's keys, what stands in for those it lacks, and how their texts become the record.
public sealed partial class RemoteConfigMgr
{
    /// <summary>
    /// The strings must match the names used at the service. They also appear in log lines and
    /// error messages, and the whole-number keys index s_Ranges.
    /// </summary>
    public const string INTER_AD_CAPPING_TIME = "inter_ad_capping_time";
    public const string OPEN_AD_CAPPING_TIME = "open_ad_capping_time";
    public const string OPEN_AD_ID = "open_ad_id";
    public const string NATIVE_AD_ID = "native_ad_id";
    public const string MREC_AD_ID = "mrec_ad_id";
    public const string OPEN_AD_ON_OFF = "open_ad_on_off";
    public const string BANNER_AD_ON_OFF = "banner_ad_on_off";
    public const string NATIVE_AD_ON_OFF = "native_ad_on_off";
    public const string MREC_AD_ON_OFF = "mrec_ad_on_off";
    public const string INTER_AD_ON_OFF = "inter_ad_on_off";
    public const string LEVEL_SHOW_RATE = "level_show_rate";
    public const string LEVEL_SHOW_INTER = "level_show_inter";
    public const string SHOW_RATE_OFF_COUNTRY = "show_rate_off_country";
    public const string ON_OFF_INTERNET_CHECKING = "on_off_internet_checking";
    public const string TIME_REFRESH_BANNER = "time_refresh_banner";
    public const string UNLOCK_BY_REWARDED = "unlock_by_rewarded";
    public const string LEVEL_DIFFICULTY = "level_difficulty";
    public const string PLUM_STALL = "plum_stall";
    public const string LEVEL_REVIEW = "level_review";
    public const string FORCE_UPDATE = "force_update";
    public const string FORCE_UPDATE_FEATURE = "force_update_feature";
    public const string MAINTAIN_FEATURE = "maintain_feature";
    public const string INTER_AD_CAPPING_TIME_LIST = "inter_ad_capping_time_list";

    /// <summary>The most characters of a text value: room to tune every level, far more than any other value needs.</summary>
    public const int LongestText = 64 * 1024;

    /// <summary>
    /// 86,400, the highest number of seconds accepted for a time: "86400" passes and "86401" is
    /// refused.
    /// </summary>
    private const int SecondsPerDay = 24 * 60 * 60;

    /// <summary>What each whole number may be, both ends included: times in seconds, the others level numbers.</summary>
    private static readonly Dictionary<string, (int Least, int Most)> s_Ranges = new()
    {
        [INTER_AD_CAPPING_TIME] = (0, SecondsPerDay),
        [OPEN_AD_CAPPING_TIME] = (0, SecondsPerDay),
        [LEVEL_SHOW_RATE] = (0, GameData.MostLevels),
        [LEVEL_SHOW_INTER] = (0, GameData.MostLevels),

        // A banner that is refreshed after no time at all is refreshed at every step.
        [TIME_REFRESH_BANNER] = (1, SecondsPerDay),
    };

    /// <summary>
    /// These stand in at the service, while the record's own defaults hold before values are
    /// applied, and the two sets differ: the interstitial capping time is 60 here and 12 there, and
    /// open ads are off here and on there.
    /// </summary>
    private static Dictionary<string, object> ServiceDefaults() => new()
    {
        [INTER_AD_CAPPING_TIME] = 60,
        [OPEN_AD_CAPPING_TIME] = 35,
        [OPEN_AD_ID] = "",
        [NATIVE_AD_ID] = "",
        [MREC_AD_ID] = "",
        [OPEN_AD_ON_OFF] = false,
        [BANNER_AD_ON_OFF] = true,
        [NATIVE_AD_ON_OFF] = true,
        [MREC_AD_ON_OFF] = true,
        [INTER_AD_ON_OFF] = true,
        [LEVEL_SHOW_RATE] = 4,
        [LEVEL_SHOW_INTER] = 4,
        [SHOW_RATE_OFF_COUNTRY] = false,
        [ON_OFF_INTERNET_CHECKING] = true,
        [TIME_REFRESH_BANNER] = 30,
        [UNLOCK_BY_REWARDED] = false,
        [LEVEL_DIFFICULTY] = "",
        [PLUM_STALL] = true,
    };

    /// <exception cref="FormatException">A value is not of its key's kind.</exception>
    private static RemoteConfigData ReadService() => new()
    {
        interAdCappingTime = RemoteToInt(INTER_AD_CAPPING_TIME),
        openAdCappingTime = RemoteToInt(OPEN_AD_CAPPING_TIME),
        openAdId = RemoteToString(OPEN_AD_ID),
        nativeAdId = RemoteToString(NATIVE_AD_ID),
        mrecAdId = RemoteToString(MREC_AD_ID),
        openAdOnOff = RemoteToBool(OPEN_AD_ON_OFF),
        bannerAdOnOff = RemoteToBool(BANNER_AD_ON_OFF),
        nativeAdOnOff = RemoteToBool(NATIVE_AD_ON_OFF),
        mrecAdOnOff = RemoteToBool(MREC_AD_ON_OFF),
        interAdOnOff = RemoteToBool(INTER_AD_ON_OFF),
        levelShowRate = RemoteToInt(LEVEL_SHOW_RATE),
        levelShowInter = RemoteToInt(LEVEL_SHOW_INTER),
        showRateOffCountry = RemoteToBool(SHOW_RATE_OFF_COUNTRY),
        onOffInternetChecking = RemoteToBool(ON_OFF_INTERNET_CHECKING),
        timeRefreshBanner = RemoteToInt(TIME_REFRESH_BANNER),
        unlockByRewarded = RemoteToBool(UNLOCK_BY_REWARDED),
        levelDifficulty = RemoteToString(LEVEL_DIFFICULTY),
        plumStall = RemoteToBool(PLUM_STALL),
        levelReview = RemoteToVersion(LEVEL_REVIEW),
        forceUpdate = RemoteToString(FORCE_UPDATE),
        forceUpdateFeatureData = RemoteToString(FORCE_UPDATE_FEATURE),
        maintainFeatureData = RemoteToString(MAINTAIN_FEATURE),
        interAdCappingTimeList = RemoteToString(INTER_AD_CAPPING_TIME_LIST),
    };

    /// <summary>
    /// Trims before measuring, so surrounding blanks neither count towards the limit nor reach the
    /// record. An empty text passes here; the number, switch and version readers built on this one
    /// refuse it.
    /// </summary>
    private static string RemoteToString(string key) =>
        Service.GetText(key).Trim() is { Length: <= LongestText } text ? text : throw Unreadable(key);

    /// <summary>
    /// The range is looked up once the text has parsed, and a key without an entry in s_Ranges
    /// would throw a KeyNotFoundException, which Apply does not catch. "0" is accepted for
    /// INTER_AD_CAPPING_TIME but refused for TIME_REFRESH_BANNER, whose least value is 1.
    /// </summary>
    private static int RemoteToInt(string key) =>
        int.TryParse(RemoteToString(key), CultureInfo.InvariantCulture, out var value)
        && value >= s_Ranges[key].Least && value <= s_Ranges[key].Most
            ? value
            : throw Unreadable(key);

    /// <summary>
    /// Accepts "true" and "false" in any letter case. "1" or "yes" is refused, and with it the
    /// whole set.
    /// </summary>
    private static bool RemoteToBool(string key) =>
        bool.TryParse(RemoteToString(key), out var value) ? value : throw Unreadable(key);

    /// <summary>
    /// Needs dot-separated whole numbers: "1.4.0" passes, "1.4b" and an empty text do not. FromJson
    /// makes the same check, so a record accepted here is not turned down for its version when the
    /// cache is loaded.
    /// </summary>
    private static string RemoteToVersion(string key) =>
        AppVersion.IsValid(RemoteToString(key)) ? RemoteToString(key) : throw Unreadable(key);

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in a throw
    /// expression. The message reaches the log through Apply.
    /// </summary>
    private static FormatException Unreadable(string key) =>
        new($"{key} cannot be \"{Log.Quote(Service.GetText(key).Trim())}\".");

    /// <summary>
    /// Reads Data, so it must run after PutInForce to show the new values. PLUM_STALL is taken from
    /// the filtered property, not the field, so the log can say False where the service sent true.
    /// </summary>
    private (string Key, object Value)[] ValuesInForce() =>
    [
        (INTER_AD_CAPPING_TIME, Data.interAdCappingTime),
        (OPEN_AD_CAPPING_TIME, Data.openAdCappingTime),
        (OPEN_AD_ID, Data.openAdId),
        (NATIVE_AD_ID, Data.nativeAdId),
        (MREC_AD_ID, Data.mrecAdId),
        (OPEN_AD_ON_OFF, Data.openAdOnOff),
        (BANNER_AD_ON_OFF, Data.bannerAdOnOff),
        (NATIVE_AD_ON_OFF, Data.nativeAdOnOff),
        (MREC_AD_ON_OFF, Data.mrecAdOnOff),
        (INTER_AD_ON_OFF, Data.interAdOnOff),
        (LEVEL_SHOW_RATE, Data.levelShowRate),
        (LEVEL_SHOW_INTER, Data.levelShowInter),
        (SHOW_RATE_OFF_COUNTRY, Data.showRateOffCountry),
        (ON_OFF_INTERNET_CHECKING, Data.onOffInternetChecking),
        (TIME_REFRESH_BANNER, Data.timeRefreshBanner),
        (UNLOCK_BY_REWARDED, Data.unlockByRewarded),
        (LEVEL_DIFFICULTY, Data.levelDifficulty),
        (PLUM_STALL, Data.PLUM_STALL),
        (LEVEL_REVIEW, Data.levelReview),
        (FORCE_UPDATE, Data.forceUpdate),
        (FORCE_UPDATE_FEATURE, Data.forceUpdateFeatureData),
        (MAINTAIN_FEATURE, Data.maintainFeatureData),
        (INTER_AD_CAPPING_TIME_LIST, Data.interAdCappingTimeList),
    ];
}
