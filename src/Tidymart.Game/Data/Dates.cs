namespace Tidymart.Game.Data;

/// <summary>What the saved dates of the game have in common.</summary>
public static class Dates
{
    /// <summary>A time that was never set; every timer finds it long past.</summary>
    public static readonly DateTime Never = new(1945, 9, 2);

    /// <summary>23:59:00 on the day of a time, when quest days, weeks and seasons end.</summary>
    public static DateTime LastMinuteOf(DateTime day) => day.Date + new TimeSpan(23, 59, 0);

    /// <summary>Lengthens a period that is still running, and starts one that is over afresh.</summary>
    public static DateTime Extend(DateTime end, DateTime now, TimeSpan by) => (end > now ? end : now) + by;
}
