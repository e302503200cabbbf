/*
 * Reports the stages of a play, from first touch to win, loss or surrender, to three receivers.
 * Analytics events go through one sender and tracking posts through another, and both stamp the
 * saved level number at the moment of the call. Order therefore matters around a win: the win is
 * reported before the level number is raised, and the achievements after it. Achievement steps and
 * posts run unawaited, so play does not wait for them.
 */
using Tidymart.Game.Flow;
using Tidymart.Game.Services;
using Tidymart.Game.Services.Tracking;
using Tidymart.Game.Services.Tracking.Web;
using Tidymart.Platform;

namespace Tidymart.Game.Levels;

/// <summary>What a level tells analytics, the tracking API and the store's game services. A failure is only logged.</summary>
public static class LevelReports
{
    private const string StarsAchievement = "achievement_the_stars_call";
    /// <summary>
    /// Durations snap to this step, and halves round up: 22 seconds gives 15, 22.5 gives 30, and
    /// 700 is cut to the longest, 600.
    /// </summary>
    private const int DurationStepSeconds = 15;
    private const int LevelsPerResourceReport = 5;
    private const int LongestDurationSeconds = 600;

    /// <summary>
    /// Read afresh on each call, so a report made after the win is booked carries the next level's
    /// number.
    /// </summary>
    private static int SavedLevel => Player.LevelPlay.level;

    /// <summary>A time played, to the nearest quarter of a minute and up to ten minutes.</summary>
    public static int Duration(float seconds) => Math.Min(
        (int)MathF.Round(seconds / DurationStepSeconds, MidpointRounding.AwayFromZero) * DurationStepSeconds,
        LongestDurationSeconds);

    internal static void Started()
    {
        Send(TrackingManager.LEVEL_START);
        Post(duration: 0, GameStatus.Start, difficulty: 1);
    }

    internal static void Won(int duration)
    {
        Send(TrackingManager.LEVEL_WIN, (TrackingManager.AVERAGE_PLAYTIME, duration));
        // Called before the level number rises, so this reports on winning levels 5, 10, 15 and so
        // on.
        if (SavedLevel % LevelsPerResourceReport == 0)
        {
            TrackingManager.AnalyticsEventWithParameter(
                TrackingManager.RESOURCES_PER_LEVEL,
                new MParameter(TrackingManager.GOLD, Player.Currency.AverageCoin()),
                new MParameter(TrackingManager.SKILL, Player.Skills.TotalAmount()),
                new MParameter(TrackingManager.BOOSTER, Player.Boosters.TotalAmount()),
                new MParameter(TrackingManager.LEVEL, SavedLevel));
        }

        Post(duration, GameStatus.Win);
    }

    /// <summary>
    /// Goes to analytics only; the tracking API gets its lose status from GivenUp.
    /// </summary>
    internal static void Lost() => Send(TrackingManager.LEVEL_LOSE);

    /// <summary>
    /// Code 0 is reported as time, and any other code as space.
    /// </summary>
    internal static void Revived(int code) =>
        Send(TrackingManager.USE_REVIVE, (TrackingManager.LOSE_TYPE, code == 0 ? "time" : "space"));

    internal static void SkillUsed(SkillType skill) =>
        Send(TrackingManager.USE_SKILL, (TrackingManager.SKILL, skill.ToString().ToLowerInvariant()));

    internal static void BoosterUsed(BoosterType booster) =>
        Send(TrackingManager.USE_BOOSTER, (TrackingManager.BOOSTER, booster.ToString().ToLowerInvariant()));

    internal static void GivenUp(int duration) => Post(duration, GameStatus.Lose);

    internal static void StarsEarned(int stars) => IncrementAsync(StarsAchievement, stars).Forget();

    /// <summary>Reports a win's stars, and the milestone that the player's new level number may be.</summary>
    internal static void Achievements(int stars)
    {
        StarsEarned(stars);
        // The number has already been raised by the win, so winning level 1 gives 2 and the first
        // milestone, and winning level 10 gives 11. Exact matches mean that each is reported on
        // one level number only.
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

    /// <summary>Sends an analytics event whose first parameter is the player's level number.</summary>
    private static void Send(string name, params IEnumerable<(string Key, object Value)> parameters) =>
        TrackingManager.LogDirect(
            name, [new(TrackingManager.LEVEL, SavedLevel), .. parameters.Select(each => new MParameter(each.Key, each.Value))]);

    /// <summary>
    /// The default difficulty of 0 goes out with wins and surrenders; the start passes its own.
    /// </summary>
    private static void Post(int duration, GameStatus status, int difficulty = 0) =>
        APIService.Instance.UserAPI.LevelPlayed(duration, status, SavedLevel, difficulty).Forget();

    private static async Task IncrementAsync(string achievement, int steps)
    {
        var increment = PlatformServices.Current.GameServices.IncrementAchievementAsync(achievement, steps);
        // The wait for the store's answer is bounded by the patience given, and an error comes
        // back as a value to be logged, not thrown here.
        var answer = await GameManager.Instance.Wait.ForAnswer(increment, Patience.Background, Late.Drop);
        Log.Info($"Achievement {achievement} +{steps}: {answer.Error ?? "reported"}");
    }
}
