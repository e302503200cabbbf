/*
 * Reports game events to the attribution service as maps from text to text. Event methods build
 * MParameter lists, Send turns them into a map through ToMap, and TrackingManager.Check receives
 * the service's result. The user id and ad revenue have service calls of their own, checked in the
 * same way. OnInit makes this object the attribution backend.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Services.Ads;
using Tidymart.Platform;
using Tidymart.Platform.Attribution;
using Tidymart.Platform.Configuration;

namespace Tidymart.Game.Services.Tracking;

/// <summary>The attribution backend.</summary>
public sealed class AttributionAnalyticsObj : Singleton<AttributionAnalyticsObj>, ITrackingObject
{
    private const string MonetizationNetwork = "monetizationNetworkEx";

    private static IAttributionService Service => PlatformServices.Current.Attribution;

    public void AnalyticsLevelUp(int level) => Send("attr_level_achieved", [new("attr_level", level)]);

    public void AnalyticsCompleteTutorial() =>
        Send("attr_tutorial_completion", [new("attr_user", PlatformServices.Current.Device.Id)]);

    /// <summary>
    /// Rewarded and Close give "attr_ad_Rewarded_Close", so the enum members' names are part of
    /// what is reported. The info goes out whole, without the cut that the analytics backend makes.
    /// </summary>
    public void AnalyticsAds(AdUnitType kind, AdEventType adEvent, string placement, string error, string info)
    {
        var name = $"attr_ad_{kind}_{adEvent}";
        Send(name, [new("attr_placement", placement), new("attr_adInfo", info), new("attr_errormsg", error)]);
        Log.Info($"attr_checking:[AnalyticsAds]::->{name}");
    }

    public void AnalyticsEvent(string name, string data) => Send(name, [new("attr_data", data)]);

    /// <summary>
    /// The event's name comes from the tracking settings and is shared with the analytics backend,
    /// so a change there reaches both services.
    /// </summary>
    public void AnalyticsInitThirdAdsSDK(Secret appKey) =>
        Send(PlatformServices.Current.Settings.Tracking.ThirdAdsStartEvent, [new("data", appKey.ToString())]);

    /// <summary>
    /// The number becomes text and goes on to the overload below, so item 7 and an item named "7"
    /// are reported alike.
    /// </summary>
    public void AnalyticsEarnVirtual(int itemId, int number) => AnalyticsEarnVirtual($"{itemId}", number);

    public void AnalyticsSpendVirtual(int itemId, int number) => AnalyticsSpendVirtual($"{itemId}", number);

    public void AnalyticsEarnVirtual(string itemName, int number) =>
        Send("attr_earn_virtual", [new("item_id", itemName), new("number", number)]);

    public void AnalyticsSpendVirtual(string itemName, int number) =>
        Send("attr_spend_virtual", [new("item_id", itemName), new("number", number)]);

    public void AnalyticsReceiveFreeGift(bool isDoubled) => Send("attr_receive_freegift", [new("x2", isDoubled)]);

    public void SetUserID(string userId) => TrackingManager.Check(nameof(SetUserID), Service.SetCustomerUserId(userId));

    public void AnalyticsEventWithParameter(string name, params MParameter[] parameters)
    {
        // The caller chooses these keys, and ToMap would throw on a repeated one. Keys a, b, a
        // make 2 distinct out of 3, so a failed Answer is reported and nothing is sent. An empty
        // list passes, as 0 is not less than 0.
        if (parameters.DistinctBy(each => each.key).Count() < parameters.Length)
        {
            TrackingManager.Check(name, new Answer("Two parameters share a key."));
            return;
        }

        Send(name, parameters);
        Log.Info($"attr_checking:[AnalyticsEventWithParameter]::->{name}");
    }

    public void AnalyticsAdRevenue(
        EMediationType kind, string network, string unitId, string format, string placement, double revenue, string currency)
    {
        var extras = ToMap([new("country", ""), new("ad_unit", unitId), new("ad_type", format), new("placement", placement)]);
        // The kind is reported as its number, so reordering or renumbering EMediationType changes
        // what the service receives.
        var report = new AdRevenueReport(MonetizationNetwork, (int)kind, currency, revenue, extras);
        TrackingManager.Check(nameof(AnalyticsAdRevenue), Service.ReportAdRevenue(report));
    }

    protected override void OnInit() => TrackingManager.Attribution.Backend = this;

    /// <summary>
    /// ToDictionary throws on a duplicate key. The lists written out in this class have distinct
    /// keys, and AnalyticsEventWithParameter checks its own first; a new caller must ensure the
    /// same.
    /// </summary>
    private static Dictionary<string, string> ToMap(MParameter[] parameters) =>
        parameters.ToDictionary(each => each.key, each => each.value);

    private static void Send(string name, MParameter[] parameters) =>
        TrackingManager.Check(name, Service.SendEvent(name, ToMap(parameters)));
}
