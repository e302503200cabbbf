/*
 * Holds the event names as constants, so that code reporting the ad funnel shares one spelling.
 * The values are what identifies an event, so editing one starts a separate event rather than
 * renaming the old.
 */
namespace Tidymart.Game.Services.Tracking;

/// <summary>The ad funnel's events at the analytics service.</summary>
public static class MAnalyticsName
{
    public const string AD_INTER_CALL_LOAD = "ad_inter_call_load";
    public const string AD_INTER_LOAD = "ad_inter_load";
    public const string AD_INTER_LOAD_FAIL = "ad_inter_load_fail";
    public const string AD_INTER_SHOW = "ad_inter_show";
    public const string AD_INTER_SHOW_FAIL = "ad_inter_show_fail";
    public const string AD_INTER_CLICK = "ad_inter_click";
    public const string AD_INTER_HIDE = "ad_inter_hide";
    public const string AD_INTER_LOADING_SHOWING = "ad_inter_loading_showing";
    public const string AD_INTER_UNAVAILABLE = "ad_inter_unavailable";
    /// <summary>
    /// From here the prefix is "ads_", where the names above have "ad_"; a search by prefix has to
    /// allow for both.
    /// </summary>
    public const string ADS_REWARD_LOAD_FAIL = "ads_reward_load_fail";
    public const string ADS_REWARD_SHOW = "ads_reward_show";
    public const string ADS_REWARD_SHOW_FAIL = "ads_reward_show_fail";
    public const string ADS_REWARD_CLICK = "ads_reward_click";
    public const string ADS_REWARD_COMPLETE = "ads_reward_complete";
}
