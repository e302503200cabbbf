namespace Tidymart.Game.Data;

/// <summary>What the saved dates of the game have in common.</summary>
public static class Dates
{
    /// <summary>A time that was never set; every timer finds it long past.</summary>
    public static readonly DateTime Never = new(1945, 9, 2);

    /// <summary>
    /// Later than any clock or timer of the game can read, and so far short of the last representable time that every
    /// period the game adds to a time fits.
    /// </summary>
    public static readonly DateTime Latest = new(9000, 1, 1);

    /// <summary>23:59:00 on the day of a time, when quest days, weeks and seasons end.</summary>
    public static DateTime LastMinuteOf(DateTime day) => day.Date + new TimeSpan(23, 59, 0);

    /// <summary>Lengthens a period that is still running, and starts one that is over afresh.</summary>
    public static DateTime Extend(DateTime end, DateTime now, TimeSpan by) => (end > now ? end : now) + by;

    /// <summary>A time moved by a span, which stops at the first or last representable time rather than throwing.</summary>
    public static DateTime Shift(DateTime time, TimeSpan by) =>
        by > DateTime.MaxValue - time ? DateTime.MaxValue
        : by < DateTime.MinValue - time ? DateTime.MinValue
        : time + by;
}
