using Tidymart.Platform;

namespace Tidymart.Game.Services.Tracking;

/// <summary>Sets the switches of the <see cref="TrackingManager"/>, which drops every call until this node is created.</summary>
public sealed class TrackingObjScript : Node
{
    protected override void OnCreate()
    {
        Log.Info($"TrackingObjScript Init");
        var setting = PlatformServices.Current.Settings.Tracking;
        TrackingManager.Attribution.IsEnabled = setting.EnableAttribution;
        TrackingManager.Analytics.IsEnabled = setting.EnableAnalytics;
    }
}
