using Tidymart.Platform;

namespace Tidymart.Game.Levels;

/// <summary>What a level tells analytics, the tracking API and the store's game services. A failure is only logged.</summary>
public static class LevelReports
{
    private const string StarsAchievement = "achievement_the_stars_call";
    private const int DurationStepSeconds = 15;
    private const int LongestDurationSeconds = 600;

    private static int SavedLevel => Player.LevelPlay.level;

    /// <summary>A time played, to the nearest quarter of a minute and up to ten minutes.</summary>
    public static int Duration(float seconds) => Math.Min(
        (int)MathF.Round(seconds / DurationStepSeconds, MidpointRounding.AwayFromZero) * DurationStepSeconds,
        LongestDurationSeconds);

    /// <summary>Sends an analytics event whose first parameter is the player's level number.</summary>
    public static void Send(string name, params IEnumerable<(string Key, object Value)> parameters)
    {
        if (PlatformServices.Current.Analytics.LogEvent(name, [("level", $"{SavedLevel}"), .. parameters]).Error is { } error)
        {
            Log.Error($"Tracking error {name}: {error}");
        }
    }

    internal static void Started() => Send("level_start");

    internal static void Won(int duration) => Send("level_win", ("average_playtime", $"{duration}"));

    internal static void Lost() => Send("level_lose");

    internal static void Revived(int code) => Send("use_revive", ("lose_type", code == 0 ? "time" : "space"));

    internal static void GivenUp(int duration) => Log.Info($"Level {SavedLevel} given up after {duration} seconds");

    internal static void StarsEarned(int stars) => IncrementAsync(StarsAchievement, stars).Forget();

    /// <summary>Reports a win's stars, and the milestone that the player's new level number may be.</summary>
    internal static void Achievements(int stars)
    {
        StarsEarned(stars);
        var milestone = SavedLevel switch
        {
            2 => "achievement_first_step",
            11 => "achievement_perfect_10",
            31 => "achievement_professional",
            61 => "achievement_the_conqueror",
            _ => null,
        };
        if (milestone is not null)
        {
            IncrementAsync(milestone, 1).Forget();
        }
    }

    private static async Task IncrementAsync(string achievement, int steps)
    {
        var answer = await PlatformServices.Current.GameServices.IncrementAchievementAsync(achievement, steps);
        Log.Info($"Achievement {achievement} +{steps}: {answer.Error ?? "reported"}");
    }
}
