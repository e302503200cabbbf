/*
 * Passes each tracking call on to up to two backends, which sit in an analytics slot and an
 * attribution slot shared through the current world. A slot takes part only while it is enabled
 * and holds a backend, so both must be set before a call is made. Deliver also filters by the
 * caller's mode and logs an error for an enabled but empty slot, while Offer logs the call itself
 * and passes over such a slot in silence. LogDirect goes round the slots to the platform's
 * analytics service and leaves the answer to Check.
 */
using Tidymart.Game.Services.Ads;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;

namespace Tidymart.Game.Services.Tracking;

/// <summary>Hands one call to every backend that is switched on. Nothing is queued for a backend that is not there yet.</summary>
public static partial class TrackingManager
{
    /// <summary>
    /// Looked up through the current world on each access instead of being kept in a static field.
    /// A switch set on it is seen by later calls because they reach the same Slots object.
    /// </summary>
    internal static Slot Analytics => World.Current.Shared<Slots>().Analytics;

    internal static Slot Attribution => World.Current.Shared<Slots>().Attribution;

    /// <summary>Logs an event straight to the analytics service, whatever the switches say.</summary>
    public static void LogDirect(string name, params IEnumerable<MParameter> parameters) =>
        Check(name, PlatformServices.Current.Analytics.LogEvent(name, parameters.Select(each => (each.key, (object)each.value))));

    /// <summary>
    /// BOTH contains each slot's flag, so the switches alone decide which backends get the event.
    /// </summary>
    public static void AnalyticsEventWithParameter(string name, params MParameter[] parameters) =>
        Deliver(TrackingMode.BOTH, backend => backend.AnalyticsEventWithParameter(name, parameters));

    public static void AnalyticsEventWithParameter(string name, TrackingMode mode, params MParameter[] parameters)
    {
        // Serves the log line only; Deliver makes its own choice from the mode.
        var isForAnalytics = mode.HasFlag(TrackingMode.ANALYTICS);
        // The last two values are printed without a gap: "TrueFalse" means that analytics is
        // enabled and its backend is present, "TrueTrue" that it is enabled but empty.
        Log.Info($"AnalyticsEventWithParameter {mode} {isForAnalytics} {Analytics.IsEnabled}{Analytics.Backend is null}");
        Deliver(mode, backend => backend.AnalyticsEventWithParameter(name, parameters));
    }

    public static void AnalyticsAdRevenue(
        EMediationType kind, string network, string unitId, string format, string placement, double revenue, string currency) =>
        Deliver(
            TrackingMode.BOTH,
            backend => backend.AnalyticsAdRevenue(kind, network, unitId, format, placement, revenue, currency));

    /// <summary>
    /// The $ is needed even without a value to insert, because Offer takes a LogLine by reference
    /// and a plain string literal does not convert to one.
    /// </summary>
    public static void OnLevelUp(int level) => Offer($"OnLevelUp", backend => backend.AnalyticsLevelUp(level));

    public static void OnCompleteTutorial() => Offer($"OnCompleteTutorial", backend => backend.AnalyticsCompleteTutorial());

    public static void AnalyticsAds(AdUnitType kind, AdEventType adEvent, string placement, string error, string info) =>
        Offer(
            $"AnalyticsEvent {kind}, adEventType = {adEvent}, placement = {placement}, errorMsg = {error}, addInfo = {info}",
            backend => backend.AnalyticsAds(kind, adEvent, placement, error, info));

    public static void AnalyticsEvent(string name, string data) =>
        Offer($"AnalyticsEvent {name}data = {data}", backend => backend.AnalyticsEvent(name, data));

    public static void OnInitThirdAdsSDK(Secret appKey) =>
        Offer($"OnInitThirdAdsSDK {appKey}", backend => backend.AnalyticsInitThirdAdsSDK(appKey));

    public static void AnalyticsSpendCurrency(int itemId, int number) =>
        Offer($"AnalyticsSpendCurrency {itemId} {number}", backend => backend.AnalyticsSpendVirtual(itemId, number));

    public static void AnalyticsSpendCurrency(string itemName, int number) =>
        Offer($"AnalyticsSpendCurrency {itemName} {number}", backend => backend.AnalyticsSpendVirtual(itemName, number));

    public static void AnalyticsEarnVirtual(int itemId, int number) =>
        Offer($"AnalyticsEarnVirtual {itemId} {number}", backend => backend.AnalyticsEarnVirtual(itemId, number));

    public static void AnalyticsEarnVirtual(string itemName, int number) =>
        Offer($"AnalyticsEarnVirtual {itemName} {number}", backend => backend.AnalyticsEarnVirtual(itemName, number));

    public static void AnalyticsReceiveFreeGift(bool isDoubled) =>
        Offer($"AnalyticsReceiveFreeGift x2 = {isDoubled}", backend => backend.AnalyticsReceiveFreeGift(isDoubled));

    public static void SetUserID(string userId) => Offer($"SetUserID  userId = {userId}", backend => backend.SetUserID(userId));

    /// <summary>Logs a report that its service refused; the game never depends on one.</summary>
    internal static void Check(string name, Answer answer)
    {
        if (!answer.Succeeded)
        {
            Log.Error($"Tracking error {name}: {answer.Error}");
        }
    }

    /// <summary>Makes a call that must not get lost unnoticed.</summary>
    private static void Deliver(TrackingMode mode, Action<ITrackingObject> call)
    {
        // The test must ask whether the event's mode contains the slot's flag, not the reverse.
        // For BOTH, 3 & 1 is 1, so the analytics slot matches; the other way round, 1 & 3 is 1 and
        // not 3, and no slot would match.
        foreach (var slot in new[] { Analytics, Attribution }.Where(slot => slot.IsEnabled && mode.HasFlag(slot.Mode)))
        {
            if (slot.Backend is { } backend)
            {
                call(backend);
            }
            else
            {
                // Reached only for a slot that is enabled and asked for; one that is switched off
                // was filtered out above and logs nothing.
                Log.Error($"The {slot.Mode} slot of TrackingManager is empty.");
            }
        }
    }

    /// <summary>Makes a call that a missing backend may miss.</summary>
    private static void Offer(ref LogLine logLine, Action<ITrackingObject> call)
    {
        // Logged before the slots are looked at, so the line appears even when no backend takes
        // the call.
        Log.Info(ref logLine);
        // Attribution comes first here, whereas Deliver starts with analytics.
        foreach (var slot in new[] { Attribution, Analytics })
        {
            if (slot is { IsEnabled: true, Backend: { } backend })
            {
                call(backend);
            }
        }
    }

    /// <summary>The place of one backend, and its switch.</summary>
    internal sealed class Slot(TrackingMode mode)
    {
        public TrackingMode Mode => mode;

        public bool IsEnabled { get; set; }

        public ITrackingObject? Backend { get; set; }
    }

    /// <summary>
    /// Both slots are created once with this object. An expression body in place of the
    /// initialisers would make a new slot on each read and lose its switch and backend.
    /// </summary>
    private sealed class Slots
    {
        public Slot Analytics { get; } = new(TrackingMode.ANALYTICS);

        public Slot Attribution { get; } = new(TrackingMode.ATTRIBUTION);
    }
}
