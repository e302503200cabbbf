namespace Tidymart.Engine;

/// <summary>The device's own clock, which the player can set, and its monotonic counter, which nobody can.</summary>
public static class DeviceClock
{
    /// <summary>The time in the device's time zone.</summary>
    public static DateTime Now => ToLocal(UtcNow);

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The time since the game was launched, which runs on while no steps do.</summary>
    public static TimeSpan Uptime => Provider.GetElapsedTime(World.Current.StartTimestamp);

    private static TimeProvider Provider => World.Current.Options.Clock;

    public static DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Provider.LocalTimeZone),
        DateTimeKind.Unspecified);
}
