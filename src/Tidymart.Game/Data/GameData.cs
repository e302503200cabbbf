namespace Tidymart.Game.Data;

/// <summary>The single saved values that concern the whole game.</summary>
public static class GameData
{
    /// <summary>The last authored level; later ones come from the shuffled loop list.</summary>
    public const int m_LevelMax = 189;

    /// <summary>The first level of the loop list.</summary>
    public const int m_LevelStartLoop = 25;

    /// <summary>The highest level counter that play can reach, counting more rounds of the loop than anyone plays.</summary>
    public const int MostLevels = m_LevelMax + (MostLoopRounds * (m_LevelMax - m_LevelStartLoop + 1));

    /// <summary>The special goods that one level can yield.</summary>
    public const int SpecialsPerLevel = 3;

    /// <summary>The special goods that the home screen pays coins for at a time.</summary>
    public const int SpecialsPerPayment = 5;

    private const int MostLoopRounds = 6000;

    /// <summary>Less than any won level takes from the home screen back to it, with its curtains and its win screen.</summary>
    private const int ShortestWinSeconds = 10;

    /// <summary>
    /// The most special goods that can wait to be paid for. The home screen pays for them at every visit, unless the
    /// player leaves it at once, and a new window starts the count afresh: so at most the goods of a window full of wins.
    /// </summary>
    private const int MostSpecials =
        SpecialsPerLevel * Counters.SpecialChallenge.WindowDays * 24 * 60 * 60 / ShortestWinSeconds;

    private const string Prefix = "Game_";

    private static readonly SavedFlag s_NoAds = new(Prefix + "NoAds", false);
    private static readonly SavedFlag s_FirstOpen = new(Prefix + "FirstOpen", true);
    private static readonly SavedCount s_DayLogin = new(Prefix + "DayLogin", 0, CountRule.Days);
    private static readonly SavedTime s_NextDayLogin =
        new(Prefix + "NextDayLogin", Dates.Never, new(TimeSpan.FromDays(1)), () => DeviceClock.Now);
    private static readonly SavedFlag s_LevelLoopGenerateNeed = new(Prefix + "LevelLoopGenerateNeed", false);
    private static readonly SavedCount s_Special = new(Prefix + "Special", 0, new(0, MostSpecials));

    // Nothing writes it: it only shows the goods that each payment takes.
    private static readonly SavedCount s_TargetSpecial =
        new(Prefix + "TargetSpecial", SpecialsPerPayment, new(SpecialsPerPayment, SpecialsPerPayment));
    private static readonly SavedText s_SpecialItem = new(Prefix + "SpecialItem", "_11");

    /// <summary>Whether the player has bought the removal of ads.</summary>
    public static bool NoAds() => s_NoAds.Value;

    public static void SetNoAds(bool status) => s_NoAds.Value = status;

    public static bool FirstOpen() => s_FirstOpen.Value;

    public static void SetFirstOpen(bool status) => s_FirstOpen.Value = status;

    public static int DayLogin() => s_DayLogin.Value;

    public static void SetDayLogin(int day) => s_DayLogin.Value = day;

    public static void AddDayLogin() => s_DayLogin.Add(1);

    /// <summary>From when a start counts as another login day: a day after the last counted one.</summary>
    public static DateTime NextDayLogin() => s_NextDayLogin.Value;

    public static void SetNextDayLogin(DateTime time) => s_NextDayLogin.Value = time;

    /// <summary>Whether the next start has to shuffle the loop list anew.</summary>
    public static bool LevelLoopGenerateNeed() => s_LevelLoopGenerateNeed.Value;

    public static void SetLevelLoopGenerateNeed(bool value) => s_LevelLoopGenerateNeed.Value = value;

    /// <summary>The special goods collected in the current challenge and not yet paid for.</summary>
    public static int Special() => s_Special.Value;

    public static void SetSpecial(int amount) => s_Special.Value = amount;

    public static void AddSpecial(int amount) => s_Special.Add(amount);

    public static int TargetSpecial() => s_TargetSpecial.Value;

    public static void SetTargetSpecial(int amount) => s_TargetSpecial.Value = amount;

    /// <summary>The name of the kind of good that is special at present.</summary>
    public static string CurrentSpecial() => s_SpecialItem.Value;

    public static void SetCurrentSpecial(string id) => s_SpecialItem.Value = id;
}
