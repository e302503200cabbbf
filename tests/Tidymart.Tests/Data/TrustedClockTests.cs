/*
 * Checks how the game settles on the current time: from a web service, from a backup service, or
 * from the device's clock when neither gives a usable answer. Each test starts a game through
 * DataRig with its own settings, waits where needed until TimeManager is ready, and then reads its
 * time or what depends on it. The booster tests let game time pass and spend a hammer through
 * UseHammerAfter, so the count that remains tells whether the unlimited booster was still running.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Services;
using Tidymart.Platform;
using Tidymart.Playtest;
using Tidymart.Tests.Platform;

namespace Tidymart.Tests.Data;

public sealed class TrustedClockTests
{
    private const string MainAnswer = """{ "utcTime": "2030-01-02T03:04:05", "other": 1 }""";
    private const string BackupAnswer = """{ "dateTime": "2031-01-02T03:04:05" }""";

    /// <summary>
    /// The answers are in UTC and the zone set below is two hours ahead, so 03:04 in an answer is
    /// expected as 05:04. A bad status, an unreadable body or an impossible date passes the
    /// question on to the backup, and when both fail the clock shows the device's time, 2026-03-11
    /// 14:00.
    /// </summary>
    [Theory]
    [InlineData(200, MainAnswer, BackupAnswer, "2030-01-02 05:04", "Fetched UTC DateTime: ")]
    [InlineData(500, MainAnswer, BackupAnswer, "2031-01-02 05:04", "[1] Failed to fetch UTC time: ")]
    [InlineData(0, "", BackupAnswer, "2031-01-02 05:04", "Fetching another API..")]
    [InlineData(200, "<html>", """{ "dateTime": "2031-01-02T03:04:05.1234567" }""", "2031-01-02 05:04", "Fetched")]
    [InlineData(404, "", """{ "dateTime": "soon" }""", "2026-03-11 14:00", "[1] Failed")]
    [InlineData(200, """{ "utcTime": "9999-12-31T23:59:59" }""", BackupAnswer, "2031-01-02 05:04", "[1] Failed")]
    [InlineData(200, """{ "utcTime": "8999-06-01T12:00:00" }""", BackupAnswer, "2031-01-02 05:04",
        "[1] Failed to fetch UTC time: 8999-06-01T12:00:00 is no real time")]
    [InlineData(200, """{ "utcTime": "0001-01-01T00:00:00" }""", """{ "dateTime": "9999-12-31T23:59:59.9999999" }""",
        "2026-03-11 14:00", "[2] Failed to fetch UTC time: 9999-12-31T23:59:59 is no real time")]
    public void The_first_source_that_answers_sets_the_clock(int status, string main, string backup, string now, string logged)
    {
        using var mainServer = new LoopbackServer(status, main);
        using var backupServer = new LoopbackServer(answer: backup);
        using var game = DataRig.Start(new()
        {
            TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null),
            Settings = new() { Web = new() { TimeHost = mainServer.Address, BackupTimeHost = backupServer.Address } },
        });

        game.UntilAnswered(() => TimeManager.Instance.IsReady);
        Assert.Equal(now, $"{TimeManager.Instance.Now:yyyy-MM-dd HH:mm}");
        Assert.True(game.Log.Mentions(logged));
        // A result in 2030 can only come from the main service, and then the backup must not have
        // been asked at all. In the other rows it gets exactly one request.
        Assert.Equal(
            now.StartsWith("2030") ? [] : ["GET /api/time/current/zone?timeZone=Atlantic%2FReykjavik HTTP/1.1"],
            backupServer.Requests.Select(request => request.Head[0]));
    }

    /// <summary>A time service that never answers leaves the device's time after its bound, and the daily quests begin.</summary>
    [Fact]
    public void A_time_service_that_never_answers_gives_way_to_the_device_clock()
    {
        using var server = new LoopbackServer(answer: MainAnswer);
        using var game = DataRig.Start(new()
        {
            Settings = new()
            {
                Web = new() { TimeHost = server.Address },
                Providers = { [Provider.Web] = new(DelaySeconds: 10 * Patience.BackgroundSeconds) },
            },
        });

        // The answer is held back for ten times the bound, so being ready one second after the
        // bound can only come from giving up the wait.
        game.Until(() => TimeManager.Instance.IsReady, within: Patience.BackgroundSeconds + 1);
        Assert.Equal(game.Read(() => DeviceClock.Now), game.Read(() => TimeManager.Instance.Now), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_clock_at_the_end_of_time_stops_there()
    {
        using var game = DataRig.Start(new() { UtcNow = DateTime.MaxValue.AddHours(-1) });
        // Two hours pass with one hour left before DateTime.MaxValue. Plain addition would throw
        // there, so the clock has to stop at the last value.
        game.UntilAnswered(() => TimeManager.Instance.IsReady).PauseFor(TimeSpan.FromHours(2));
        Assert.Equal(DateTime.MaxValue, game.Read(() => TimeManager.Instance.Now));
    }

    [Fact]
    public void An_unlimited_booster_runs_on_real_time_whatever_the_device_clock_says()
    {
        using var game = DataRig.Start(new() { Boosters = new() { hammer = 1 } });
        // Two grants of 3600 seconds, one on each side of a restart, add up to 120 minutes. After
        // 119 the hammer is still free although the device clock has jumped a day ahead, and two
        // more minutes end the booster although that clock has gone back two days.
        BoosterManager.Instance.AddUnlimited(BoosterType.Hammer, 3600);
        game.Restart().Do(() => BoosterManager.Instance.AddUnlimited(BoosterType.Hammer, 3600));

        game.Clock.UtcNow += TimeSpan.FromDays(1);
        Assert.Equal(1, UseHammerAfter(game, minutes: 119));
        Assert.False(Player.Boosters.IsUnlimited(BoosterType.Clock));

        game.Clock.UtcNow -= TimeSpan.FromDays(2);
        Assert.Equal(0, UseHammerAfter(game, minutes: 2));
    }

    /// <summary>
    /// An unlimited booster granted by a device clock set far ahead, and loaded before the trusted clock has answered, is
    /// held by its rule once the trusted clock reads it, as a restart would hold it, and not unlimited for a year.
    /// </summary>
    [Fact]
    public void An_unlimited_booster_granted_on_a_clock_far_ahead_ends_by_its_rule_on_the_trusted_clock()
    {
        // The device is 400 days ahead of the server's answer, so the stored end, taken as it
        // stands, would lie 400 days and an hour away on the trusted clock.
        var ahead = new GameSetup().UtcNow.AddDays(400);
        using var server = new LoopbackServer(answer: $$"""{ "utcTime": "{{new GameSetup().UtcNow:s}}" }""");
        using var game = DataRig.Start(new()
        {
            UtcNow = ahead,
            Settings = new() { Web = new() { TimeHost = server.Address } },
            Boosters = new() { hammer = 1, hammerUnlimited = ahead.AddHours(1) },
        });

        Assert.Equal(1, game.Read(() => Player.Boosters.hammer));
        game.UntilAnswered(() => TimeManager.Instance.IsReady);
        Assert.True(game.Read(() => Player.Boosters.IsUnlimited(BoosterType.Hammer)));
        // The booster survives the change of clock but has to be over 25 hours later, which the
        // stored end alone would not bring about.
        Assert.Equal(0, UseHammerAfter(game, minutes: 25 * 60));
    }

    /// <summary>
    /// Taking one hammer leaves the count as it is while hammers are unlimited. With one in stock,
    /// 1 therefore means that the booster still runs and 0 that it has ended.
    /// </summary>
    private static int UseHammerAfter(Playthrough game, int minutes)
    {
        game.PauseFor(TimeSpan.FromMinutes(minutes));
        Player.Boosters.Add(BoosterType.Hammer, -1);
        return Player.Boosters.hammer;
    }
}
