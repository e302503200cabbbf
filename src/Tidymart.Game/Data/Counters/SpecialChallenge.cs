namespace Tidymart.Game.Data.Counters;

/// <summary>The saved window of the challenge to collect special goods.</summary>
public static class SpecialChallenge
{
    private static readonly SavedValue<DateTime> s_LimitedTime = new("SpecialChallenge_LimitedTime", Dates.Never);

    public static DateTime LimitedTime() => s_LimitedTime.Value;

    public static void SetLimitedTime(DateTime time) => s_LimitedTime.Value = time;
}
