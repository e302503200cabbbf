using Tidymart.Game.Data.Cloud;

namespace Tidymart.Game.Data.Counters;

/// <summary>The coins that wins put aside, and the window in which they can be bought.</summary>
public static class PiggyBank
{
    public const int MaxCoins = 3000;
    public const int CoinsPerWin = 100;
    public const int WindowDays = 3;

    /// <summary>The days after a purchase before another window may open.</summary>
    public const int RestDays = 1;

    private const string Prefix = "PiggyBank_";

    private static readonly SavedTime s_LimitedTime =
        new(Prefix + "LimitedTime", Dates.Never, new(TimeSpan.FromDays(WindowDays)), () => DeviceClock.Now);
    private static readonly SavedCount s_Coin = new(Prefix + "Coin", 0, CountRule.PiggyCoins);
    private static readonly SavedTime s_ReOpenTime =
        new(Prefix + "ReOpenTime", Dates.Never, new(TimeSpan.FromDays(RestDays)), () => DeviceClock.Now);

    /// <summary>The end of the current window, by the device's clock.</summary>
    public static DateTime LimitedTime() => s_LimitedTime.Value;

    /// <summary>The same, as a countdown reads it.</summary>
    public static MomentSource WindowEnd => s_LimitedTime.Source;

    public static void SetLimitedTime(DateTime time) => s_LimitedTime.Value = time;

    public static bool IsInActiveTime() => LimitedTime() >= DeviceClock.Now;

    /// <summary>The earliest time at which a window may follow a purchase.</summary>
    public static DateTime ReOpenTime() => s_ReOpenTime.Value;

    public static void SetReOpenTime(DateTime time) => s_ReOpenTime.Value = time;

    public static int Coin() => s_Coin.Value;

    public static void SetCoin(int amount)
    {
        UnsentChanges.Current.Remember(CloudFields.PiggyCoin, Coin());
        s_Coin.Value = amount;
        UnsentChanges.Current.Track(CloudFields.PiggyCoin, amount);
    }

    public static void AddCoin(int amount)
    {
        if (Coin() < MaxCoins)
        {
            SetCoin(Math.Min(Coin() + amount, MaxCoins));
        }
    }
}
