namespace Tidymart.Game.Data.Counters;

/// <summary>The saved state of the lucky spin.</summary>
public static class Spin
{
    /// <summary>The spins that ads pay for in a day, after the free one.</summary>
    public const int MaxAdSpins = 3;

    private const string Prefix = "Spin_";

    private static readonly SavedTime s_TimeNextSpin =
        new(Prefix + "TimeNextSpin", Dates.Never, new(TimeSpan.FromDays(1)), () => DeviceClock.Now);
    private static readonly SavedCount s_AdWatched = new(Prefix + "AdWatched", 0, new(0, MaxAdSpins));
    private static readonly SavedTime s_NextRewardAds =
        new("NextRewardAds", Dates.Never, new(TimeSpan.FromDays(1)), () => DeviceClock.Now);

    /// <summary>When the next free spin is due: the midnight after the last one, by the device's clock.</summary>
    public static DateTime TimeNextSpin() => s_TimeNextSpin.Value;

    /// <summary>The same, as a countdown reads it.</summary>
    public static MomentSource NextSpin => s_TimeNextSpin.Source;

    public static void SetTimeNextSpin(DateTime time) => s_TimeNextSpin.Value = time;

    /// <summary>The spins paid for with ads since the day's free spin.</summary>
    public static int AdWatched() => s_AdWatched.Value;

    public static void SetAdWatched(int amount) => s_AdWatched.Value = amount;

    /// <summary>When ad spins may go on. The game never sets a wait for them, so this stays in the past unless stored.</summary>
    public static DateTime NextRewardAds() => s_NextRewardAds.Value;

    /// <summary>The same, as a countdown reads it.</summary>
    public static MomentSource NextAdSpins => s_NextRewardAds.Source;
}
