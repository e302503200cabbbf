/*
 * Gathers the player's data and the caller's figures into one LevelPlayedParam and hands it to the
 * inherited PostRequest. That method calls back OnSuccess or OnError once the answer is in, and
 * both only write to the log.
 */
using System.Globalization;
using Tidymart.Game.Services.Country;
using Tidymart.Platform.Files;

namespace Tidymart.Game.Services.Tracking.Web;

/// <summary>Reports each start, win and loss of a level to the tracking API.</summary>
public sealed class UserAPI(Node owner) : BaseOrvAPI(owner)
{
    /// <summary>
    /// Gives 14 digits on a 24-hour clock with no separators or time zone, so the texts sort in
    /// order of time.
    /// </summary>
    public static string GetDateTimeFormat(DateTime time) => time.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    /// <summary>Posts one report; a failure is only logged, so callers need not wait.</summary>
    public async Task LevelPlayed(int duration, GameStatus status, int gameLevel, int difficulty = 0, int completion = 0)
    {
        var user = UserDataMgr.Instance.Data;
        var body = new LevelPlayedParam
        {
            userId = user.playerId,
            duration = duration,
            gameLevel = gameLevel,
            difficulty = difficulty,
            status = status,
            completion = completion,
            country = UtilityObject.Instance.GetCountryCode(),
            loggedDay = user.numDayLogin,
            accountCreatedDate = GetDateTimeFormat(new DateTime(user.createdDate)),
        };
        // A refused request ends in OnError and not in an exception, so the report is logged below
        // in that case too.
        await PostRequest(body);
        Log.Info($"LevelPlayedParam: \n{Log.Whole(StoredJson.Write(body))}");
    }

    protected override void OnSuccess(string response) => Log.Info($"POST successful. Response: {response}");

    protected override void OnError(string error) => Log.Error($"POST failed. Error: {error}");
}
