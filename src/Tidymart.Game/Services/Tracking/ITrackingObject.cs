using Tidymart.Game.Services.Ads;
using Tidymart.Platform.Configuration;

namespace Tidymart.Game.Services.Tracking;

/// <summary>A backend that tells one outside service, in that service's words, what happens in the game.</summary>
public interface ITrackingObject
{
    void AnalyticsLevelUp(int level);

    void AnalyticsCompleteTutorial();

    void AnalyticsAds(AdUnitType kind, AdEventType adEvent, string placement, string error, string info);

    void AnalyticsEvent(string name, string data);

    /// <summary>Reports that the third ad network has started; its key is sent masked.</summary>
    void AnalyticsInitThirdAdsSDK(Secret appKey);

    void AnalyticsEarnVirtual(int itemId, int number);

    void AnalyticsSpendVirtual(int itemId, int number);

    void AnalyticsEarnVirtual(string itemName, int number);

    void AnalyticsSpendVirtual(string itemName, int number);

    void AnalyticsReceiveFreeGift(bool isDoubled);

    void SetUserID(string userId);

    void AnalyticsEventWithParameter(string name, params MParameter[] parameters);

    void AnalyticsAdRevenue(
        EMediationType kind, string network, string unitId, string format, string placement, double revenue, string currency);
}
