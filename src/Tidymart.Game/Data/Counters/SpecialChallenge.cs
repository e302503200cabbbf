namespace Tidymart.Game.Data.Counters;

/// <summary>The saved window of the challenge to collect special goods.</summary>
public static class SpecialChallenge
{
    public const int WindowDays = 3;

    private static readonly SavedTime s_LimitedTime =
        new("SpecialChallenge_LimitedTime", Dates.Never, new(TimeSpan.FromDays(WindowDays)), () => DeviceClock.Now);

    /// <summary>The end of the current window, by the device's clock.</summary>
    public static DateTime LimitedTime() => s_LimitedTime.Value;

    /// <summary>The same, as a countdown reads it.</summary>
    public static MomentSource WindowEnd => s_LimitedTime.Source;

    public static void SetLimitedTime(DateTime time) => s_LimitedTime.Value = time;
}
