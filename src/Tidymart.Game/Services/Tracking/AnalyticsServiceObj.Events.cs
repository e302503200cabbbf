/*
 * Turns what happens in the game into named events with keyed values for the analytics service.
 * Send logs an event and passes the service's result to TrackingManager.Check; SetUserID checks
 * its own call, and AnalyticsEventWithParameter goes through TrackingManager.LogDirect instead.
 * The other part of the class supplies Service and makes this object the analytics backend at
 * start-up.
 */
using Tidymart.Game.Services.Ads;
using Tidymart.Platform;
using Tidymart.Platform.Analytics;
using Tidymart.Platform.Configuration;

namespace Tidymart.Game.Services.Tracking;

// What the analytics service is told.
public sealed partial class AnalyticsServiceObj : ITrackingObject
{
    /// <summary>
    /// Bounds the AdInfo text in characters; the placement and the error text are sent at full
    /// length.
    /// </summary>
    private const int MaxAdInfoLength = 90;

    private static TrackingSetting Setting => PlatformServices.Current.Settings.Tracking;

    public void AnalyticsLevelUp(int level) => Send(IAnalyticsService.LevelUpEvent, (TrackingManager.LEVEL, level));

    public void AnalyticsCompleteTutorial() =>
        Send(IAnalyticsService.TutorialCompleteEvent, (IAnalyticsService.CharacterParameter, PlatformServices.Current.Device.Id));

    /// <summary>
    /// The enum members' names become part of the event's name: Interstitial and FailToLoad give
    /// "Ads_Interstitial_FailToLoad", so renaming a member starts a different event. Math.Min keeps
    /// the slice in range: 120 characters of info are cut to 90, while 40 stay 40. The info must
    /// not be null.
    /// </summary>
    public void AnalyticsAds(AdUnitType kind, AdEventType adEvent, string placement, string error, string info) => Send(
        $"Ads_{kind}_{adEvent}",
        ("Placement", placement),
        ("AdInfo", info[..Math.Min(info.Length, MaxAdInfoLength)]),
        ("ErrorMsg", error));

    public void AnalyticsEvent(string name, string data) => Send(name, ("data", data));

    public void AnalyticsInitThirdAdsSDK(Secret appKey) => Send(Setting.ThirdAdsStartEvent, ("AppKey", appKey.ToString()));

    /// <summary>
    /// Shares its event with the overload that takes a name; the key tells them apart, "itemId"
    /// here and "item_name" there.
    /// </summary>
    public void AnalyticsEarnVirtual(int itemId, int number) =>
        Send(IAnalyticsService.EarnVirtualCurrencyEvent, ("itemId", itemId), ("quantity", number));

    public void AnalyticsSpendVirtual(int itemId, int number) =>
        Send(IAnalyticsService.SpendVirtualCurrencyEvent, ("itemId", itemId), ("quantity", number));

    // The blank after "quantity" belongs to the name under which this figure is collected.
    public void AnalyticsEarnVirtual(string itemName, int number) =>
        Send(IAnalyticsService.EarnVirtualCurrencyEvent, ("item_name", itemName), ("quantity ", number));

    public void AnalyticsSpendVirtual(string itemName, int number) =>
        Send(IAnalyticsService.SpendVirtualCurrencyEvent, ("item_name", itemName), ("quantity", number));

    /// <summary>
    /// Sent as the text "True" or "False", with the capital that bool.ToString gives.
    /// </summary>
    public void AnalyticsReceiveFreeGift(bool isDoubled) => Send("receive_free_gift", ("useX2", isDoubled.ToString()));

    public void SetUserID(string userId) => TrackingManager.Check(nameof(SetUserID), Service.SetUserId(userId));

    public void AnalyticsEventWithParameter(string name, params MParameter[] parameters)
    {
        Log.Info($"Analytics event {name}{Log.Concat(parameters.Select(each => Log.Own($" {each.key}={each.value}")))}");
        TrackingManager.LogDirect(name, parameters);
    }

    public void AnalyticsAdRevenue(
        EMediationType kind, string network, string unitId, string format, string placement, double revenue, string currency) =>
        Send(
            TrackingManager.AD_IMPRESSION,
            (TrackingManager.AD_PLATFORM, PlatformName(kind)),
            (TrackingManager.AD_SOURCE, network),
            (TrackingManager.AD_UNIT_ID, unitId),
            (TrackingManager.AD_FORMAT, format),
            (TrackingManager.PLACEMENT, placement),
            (TrackingManager.VALUE, revenue),
            (TrackingManager.CURRENCY, currency));

    /// <summary>
    /// A kind other than the two named falls to the second ads' name, and so would a member newly
    /// added to the enum.
    /// </summary>
    private static string PlatformName(EMediationType kind) => kind switch
    {
        EMediationType.Mediation => Setting.MediationPlatformName,
        EMediationType.ThirdAds => Setting.ThirdAdsPlatformName,
        _ => Setting.SecondAdsPlatformName,
    };

    /// <summary>
    /// Values travel as objects, so a level stays an int and a revenue a double. Callers get
    /// nothing back; a result is seen by TrackingManager.Check alone.
    /// </summary>
    private static void Send(string name, params IEnumerable<(string Key, object Value)> parameters) =>
        TrackingManager.Check(name, Service.LogEvent(name, parameters));
}
