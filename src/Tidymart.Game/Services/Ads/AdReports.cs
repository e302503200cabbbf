/*
 * Sends attribution and analytics events to their own services, while ad revenue goes through
 * TrackingManager.
 */
using Tidymart.Game.Services.Tracking;
using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

/// <summary>What the ads report. The funnel's events go straight to their backend, whatever the fan-out's switches say.</summary>
internal static class AdReports
{
    public static void Attribution(string name) => AttributionAnalyticsObj.Instance.AnalyticsEventWithParameter(name);

    public static void Analytics(string name, string? placement = null, AdError? error = null)
    {
        // Placement and error are added only when given, so an event with neither goes out with an
        // empty parameter list.
        List<MParameter> parameters = [];
        if (placement is not null)
        {
            parameters.Add(new(TrackingManager.PLACEMENT, placement));
        }

        if (error is not null)
        {
            parameters.Add(new(TrackingManager.ERROR_MESSAGE, $"[{error.Code}]{error.Message}"));
        }

        AnalyticsServiceObj.Instance.AnalyticsEventWithParameter(name, [.. parameters]);
    }

    /// <summary>
    /// The amount is passed on unconverted under the label USD, so paid.Revenue has to be in
    /// dollars already.
    /// </summary>
    public static void Revenue(AdFormat format, AdRevenue paid) => TrackingManager.AnalyticsAdRevenue(
        EMediationType.Mediation, paid.NetworkName, paid.UnitId, format.ToString(), paid.Placement, paid.Revenue, "USD");
}
