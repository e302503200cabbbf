/*
 * Carries one level report from UserAPI.LevelPlayed to BaseOrvAPI.PostRequest, which writes it as
 * JSON. The required members must be set by whoever creates the report, or the code does not
 * compile; the others are fixed or come from the settings and the running platform.
 */
using Tidymart.Platform;

namespace Tidymart.Game.Services.Tracking.Web;

/// <summary>The body of a level report; its members are sent under these names, in this order.</summary>
internal sealed class LevelPlayedParam
{
    public required string userId { get; init; }
    public string gameId { get; } = PlatformServices.Current.Settings.PackageId;
    public string eventType { get; } = "playLevel";

    /// <summary>In seconds.</summary>
    public required int duration { get; init; }
    public string gameMode { get; } = "Normal";
    public required int gameLevel { get; init; }
    public required int difficulty { get; init; }
    public required GameStatus status { get; init; }
    public required int completion { get; init; }
    public TrackingEnum.Platform platform { get; } = TrackingEnum.RunningPlatform;
    public required string country { get; init; }
    public string gameVersion { get; } = PlatformServices.Current.Settings.AppVersion;
    /// <summary>
    /// Repeats the reported level: a report on level 12 sends 12 in both members.
    /// </summary>
    public int highestLevel => gameLevel;
    public required int loggedDay { get; init; }
    public required string accountCreatedDate { get; init; }
}
