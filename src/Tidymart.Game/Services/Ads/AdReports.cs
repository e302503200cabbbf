using Tidymart.Platform;
using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

/// <summary>The ad funnel's events, which go straight to their backend whatever the fan-out's switches say.</summary>
internal static class AdReports
{
    public static void Attribution(string name) => PlatformServices.Current.Attribution.SendEvent(name);

    public static void Analytics(string name, string? placement = null, AdError? error = null)
    {
        List<(string, object)> parameters = [];
        if (placement is not null)
        {
            parameters.Add(("placement", placement));
        }

        if (error is not null)
        {
            parameters.Add(("errormsg", $"[{error.Code}]{error.Message}"));
        }

        PlatformServices.Current.Analytics.LogEvent(name, parameters);
    }
}
