namespace Tidymart.Game.Events;

/// <summary>A weekly window for joining an event. The week runs from Monday to Sunday, and no window wraps round it.</summary>
public sealed record GameEventTimeFrame(DayOfWeek startDoW, TimeOnly startTimeFrame, DayOfWeek endDoW, TimeOnly endTimeFrame)
{
    /// <summary>A time of a weekday, in the week that holds <paramref name="today"/>.</summary>
    public static DateTime ConvertToDateTime(DateTime today, TimeOnly time, DayOfWeek doW) =>
        today.Date.AddDays(NumberOf(doW) - NumberOf(today.DayOfWeek)) + time.ToTimeSpan();

    /// <summary>Negative before that time of the week, 0 at it and positive after it.</summary>
    public static int CompareToDateTime(DateTime today, TimeOnly time, DayOfWeek doW) =>
        today.CompareTo(ConvertToDateTime(today, time, doW));

    /// <summary>The opening instant belongs to the window; the closing one does not.</summary>
    public bool Contains(DateTime now) =>
        CompareToDateTime(now, startTimeFrame, startDoW) >= 0 && CompareToDateTime(now, endTimeFrame, endDoW) < 0;

    public bool OpensBeforeItCloses =>
        (NumberOf(startDoW), startTimeFrame).CompareTo((NumberOf(endDoW), endTimeFrame)) < 0;

    public DateTime EndInWeekOf(DateTime today) => ConvertToDateTime(today, endTimeFrame, endDoW);

    private static int NumberOf(DayOfWeek day) => day == DayOfWeek.Sunday ? 7 : (int)day;
}
