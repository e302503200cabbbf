namespace Tidymart.Game.Services.Tracking;

/// <summary>The backends that an event is meant for.</summary>
[Flags]
public enum TrackingMode
{
    ANALYTICS = 1,
    ATTRIBUTION = 2,
    BOTH = ANALYTICS | ATTRIBUTION,
}
