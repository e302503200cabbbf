using System.Globalization;
using Tidymart.Game.Services;
using Tidymart.Platform;
using Tidymart.Platform.Files;
using Tidymart.Platform.Web;

namespace Tidymart.Game.Data;

/// <summary>Asks the web what time it is.</summary>
internal static class TimeFetcher
{
    /// <summary>No real clock reads a time before the game existed.</summary>
    private static readonly DateTime s_Earliest = new(2026, 1, 1);

    /// <summary>Past this, an answer is taken for a broken service: the dates it would leave behind outlast any player.</summary>
    private static readonly DateTime s_Latest = new(2100, 1, 1);

    private static readonly Service s_Main = new(
        Number: 1, Path: "/", TimeoutSeconds: 2, Log.Own("Fetching another API.."), Format: "yyyy-MM-ddTHH:mm:ss");

    // Reykjavik keeps UTC all year.
    private static readonly Service s_Backup = new(
        Number: 2,
        Path: "/api/time/current/zone?timeZone=Atlantic%2FReykjavik",
        TimeoutSeconds: 3,
        Log.Own("Request timed out."),
        Format: "yyyy-MM-ddTHH:mm:ss.FFFFFFF");

    /// <summary>The first service's time, else the backup's, else the device's; it never fails.</summary>
    /// <param name="owner">What waits for the answers, which a service that never answers does not hold for good.</param>
    public static async Task<DateTime> FetchUTCTimeAsync(Node owner)
    {
        var hosts = PlatformServices.Current.Settings.Web;
        return await AskAsync<WorldTimeResponse>(owner, hosts.TimeHost, s_Main, response => response.utcTime)
            ?? await AskAsync<WorldTimeResponse2>(owner, hosts.BackupTimeHost, s_Backup, response => response.dateTime)
            ?? DeviceClock.UtcNow;
    }

    private static async Task<DateTime?> AskAsync<TResponse>(
        Node owner, string host, Service service, Func<TResponse, string?> textOf)
    {
        if (host.Length == 0)
        {
            return null;
        }

        var request = PlatformServices.Current.Web.GetAsync(host + service.Path, service.TimeoutSeconds);
        var answer = await owner.Wait.ForAnswer(request, Patience.Background, Late.Drop);
        if (!answer.Succeeded)
        {
            if (answer.Outcome == WebOutcome.TimedOut)
            {
                Log.Info($"{service.TimeoutText}");
            }
            else
            {
                Log.Info($"[{service.Number}] Failed to fetch UTC time: {answer.Error}");
            }

            return null;
        }

        if (!StoredJson.TryRead<TResponse>(answer.Body, out var response)
            || !DateTime.TryParseExact(textOf(response), service.Format, CultureInfo.InvariantCulture, default, out var utc))
        {
            return null;
        }

        if (utc < s_Earliest || utc > s_Latest)
        {
            Log.Info($"[{service.Number}] Failed to fetch UTC time: {utc:s} is no real time");
            return null;
        }

        Log.Info($"Fetched UTC DateTime: {utc}");
        return utc;
    }

    private sealed record Service(int Number, string Path, float TimeoutSeconds, OwnText TimeoutText, string Format);

    private sealed record WorldTimeResponse(string? utcTime);

    private sealed record WorldTimeResponse2(string? dateTime);
}
