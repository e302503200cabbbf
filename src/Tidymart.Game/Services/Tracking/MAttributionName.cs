/*
 * Holds fixed names in two groups: events first, then the parameter keys that go with them. The
 * values, not the constants' names, are the text to match in reports.
 */
namespace Tidymart.Game.Services.Tracking;

/// <summary>The events of the ad funnel and of purchases at the attribution service, and their parameters.</summary>
public static class MAttributionName
{
    public const string ATTR_INTERS_CALL_SHOW = "attr_inters_call_show";
    public const string ATTR_INTERS_PASSED_CAPPING_TIME = "attr_inters_passed_capping_time";
    public const string ATTR_INTERS_AVAILABLE = "attr_inters_available";
    public const string ATTR_INTERS_DISPLAYED = "attr_inters_displayed";
    /// <summary>
    /// Spelt "attr_inter_", without the s of the four names above, so a filter on "attr_inters_"
    /// misses it.
    /// </summary>
    public const string ATTR_INTER_LOAD_FAIL = "attr_inter_load_fail";
    public const string ATTR_REWARDED_CALL_SHOW = "attr_rewarded_call_show";
    public const string ATTR_REWARDED_AVAILABLE = "attr_rewarded_available";
    public const string ATTR_REWARDED_AD_DISPLAYED = "attr_rewarded_ad_displayed";
    public const string ATTR_REWARDED_AD_COMPLETED = "attr_rewarded_ad_completed";
    public const string ATTR_PURCHASE_TEST = "attr_purchase_test";

    /// <summary>
    /// These three are parameter keys, to be used inside an event and not as its name.
    /// </summary>
    public const string ATTR_REVENUE = "attr_revenue";
    public const string ATTR_CONTENT_ID = "attr_content_id";
    public const string ATTR_CURRENCY = "attr_currency";
}
