/*
 * Checks what the game reports to the outside: events to the analytics and attribution backends,
 * and level results posted to a tracking server. Events are read back from the outbox through
 * Sent, as a name and its parameters, while posts go to a LoopbackServer whose requests are
 * compared word for word. The start-up itself is covered too, with its dependencies there or
 * missing. Log assertions guard what may be written about failures and about the tracking key.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Services.Ads;
using Tidymart.Game.Services.Notifications;
using Tidymart.Game.Services.Remote;
using Tidymart.Game.Services.Tracking;
using Tidymart.Game.Services.Tracking.Web;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Outgoing;
using Tidymart.Playtest;
using Tidymart.Tests.Data;
using Tidymart.Tests.Levels;
using Tidymart.Tests.Platform;

namespace Tidymart.Tests.Services;

public sealed class TrackingTests
{
    private const string ApiKey = "k3y0fTheTrackingApi";

    [Theory]
    [InlineData(TrackingMode.BOTH, true, 1, 1)]
    [InlineData(TrackingMode.ANALYTICS, true, 1, 0)]
    [InlineData(TrackingMode.ATTRIBUTION, true, 0, 1)]
    [InlineData(TrackingMode.BOTH, false, 0, 1)]
    public void An_event_reaches_the_backends_that_are_named_and_on(TrackingMode mode, bool isOn, int analytics, int attribution)
    {
        using var game = ReportingRig.Start(new() { Settings = new() { Tracking = new() { EnableAnalytics = isOn } } });
        game.StartServices();

        TrackingManager.AnalyticsEventWithParameter("probe", mode, new MParameter("level", -5));

        // Repeat with a count of zero gives an empty sequence, so the same assertion covers an
        // event that must arrive and one that must not. The number -5 travels as text.
        Assert.Equal(Enumerable.Repeat("probe {'level':'-5'}", analytics), game.Sent(OutboxChannel.Analytics));
        Assert.Equal(Enumerable.Repeat("probe {'level':'-5'}", attribution), game.Sent(OutboxChannel.Attribution));
    }

    [Fact]
    public void A_missing_or_failing_backend_is_logged_and_does_not_stop_the_other()
    {
        using var game = ReportingRig.Start(new() { Settings = new Settings().Failing(Provider.Analytics) });

        // StartServices is left out, and attribution records its events all the same. OnLevelUp
        // adds no error because it addresses attribution alone, and LogDirect leaves nothing in
        // attribution.
        TrackingManager.AnalyticsEventWithParameter("early");
        TrackingManager.OnLevelUp(3);
        TrackingManager.LogDirect("direct");

        Assert.Equal(["early {}", "attr_level_achieved {'attr_level':'3'}"], game.Sent(OutboxChannel.Attribution));
        Assert.Collection(game.Log.Errors, line => Assert.Contains("ANALYTICS", line), line => Assert.Contains("direct", line));
    }

    [Fact]
    public void Each_backend_speaks_its_own_services_language()
    {
        using var game = ReportingRig.Start().StartServices();
        // Longer than the 90 characters that analytics keeps of the ad info; attribution gets all
        // 120.
        var info = new string('i', 120);

        TrackingManager.AnalyticsAdRevenue(EMediationType.Mediation, "net", "unit", "Banner", "home", 0.0021, "USD");
        TrackingManager.AnalyticsAds(AdUnitType.Rewarded, AdEventType.Show, "win", "", info);
        // The same amount goes out as a number to analytics and as text to attribution.
        TrackingManager.AnalyticsEarnVirtual("coin", 5);
        // With a parameter name given twice, analytics sends it once, while attribution records no
        // event at all.
        TrackingManager.AnalyticsEventWithParameter("twice", new MParameter("a", 1), new MParameter("a", 1));

        Assert.Equal(
            [
                "ad_impression {'ad_platform':'mediation','ad_source':'net','ad_unit_name':'unit','ad_format':'Banner',"
                    + "'placement':'home','value':0.0021,'currency':'USD'}",
                $"Ads_Rewarded_Show {{'Placement':'win','AdInfo':'{info[..90]}','ErrorMsg':''}}",
                "earn_virtual_currency {'item_name':'coin','quantity ':5}",
                "twice {'a':'1'}",
            ],
            game.Sent(OutboxChannel.Analytics));
        Assert.Equal(
            [
                "ad_revenue {'country':'','ad_unit':'unit','ad_type':'Banner','placement':'home'}",
                $"attr_ad_Rewarded_Show {{'attr_placement':'win','attr_adInfo':'{info}','attr_errormsg':''}}",
                "attr_earn_virtual {'item_id':'coin','number':'5'}",
            ],
            game.Sent(OutboxChannel.Attribution));
    }

    [Fact]
    public void The_very_first_launch_signs_in_with_the_country()
    {
        // The region is given in capitals and must be stored in lower case.
        var device = new DeviceSettings { Id = DataRig.DeviceId, Region = "DE" };
        using var game = Playthrough.AtHome(new() { Settings = new() { Device = device } });

        Assert.Equal("de", game.Document().Get("country", ""));
    }

    [Fact]
    public void A_push_hook_that_is_made_during_the_start_up_is_set_up_by_it()
    {
        // The start-up is begun but not stepped, so the hook can be seen while it still waits for
        // the dependency check. Settle then lets it finish.
        using var game = DataRig.Start().Do(() => AnalyticsServiceObj.Instance.AsyncInit());
        Assert.True(PushMessageObject.Instance.IsWaitingForCheckDependency);

        // The whole line has to match, exactly once, so nothing may follow the colon.
        Assert.Single(game.Settle().Log.Lines, "Received Registration Token: ");
    }

    [Fact]
    public void Without_the_dependencies_the_game_goes_on_with_its_own_records_and_the_hearts_run()
    {
        using var game = ReportingRig.Start(new() { Hearts = 3, Settings = new Settings().Failing(Provider.Dependencies) });

        game.StartServices();

        // Being over and being initialized are separate states. Code that waits for the start-up
        // must be released even when the services are missing, and for the same reason the cloud
        // document counts as fetched.
        Assert.Equal((true, false), (AnalyticsServiceObj.Instance.IsStartUpOver, AnalyticsServiceObj.Instance.IsInitialized));
        Assert.Equal((true, false), (CloudDocumentManager.Instance.Fetched, RemoteConfigMgr.Instance.IsInitialized));
        // Thirty-one minutes bring one heart, from 3 to 4, without any of the services.
        Assert.Equal(4, game.Skip(TimeSpan.FromMinutes(31)).Wait(2).Saved.Hearts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Crash_reports_and_remote_values_can_start_alone_if_the_dependencies_are_there(bool areThere)
    {
        var settings = areThere ? new Settings() : new Settings().Failing(Provider.Dependencies);
        using var game = ReportingRig.Start(new() { Settings = settings });

        // Neither call goes through AnalyticsServiceObj. The crash reports are awaited, and
        // Wait(1) gives the remote values time to arrive.
        game.Do(RemoteConfigMgr.Instance.AsyncInit).Await(CrashReportManager.Instance.AsyncInit()).Wait(1);

        Assert.Equal(areThere, game.Platform.Crashes.ReportUncaughtExceptionsAsFatal);
        Assert.Equal(areThere, RemoteConfigMgr.Instance.IsApplied);
    }

    [Fact]
    public void A_level_report_is_posted_with_exactly_this_body()
    {
        using var server = new LoopbackServer(answer: "thanks");
        using var game = ReportingTo(server).StartServices();
        // The rig runs without the screens, so the login is made by hand before the report.
        UserDataMgr.Instance.OnLogin();

        Report(game, GameStatus.Win);

        var (head, body) = Assert.Single(server.Requests);
        Assert.Equal($"POST /track?apikey={ApiKey} HTTP/1.1", head[0]);
        Assert.Contains("Content-Type: application/json", head);
        // The literal is wrapped for reading and joined into one line before the comparison, so
        // the order of the members counts too. accountCreatedDate ends in 150405, the clock time
        // 15:04:05 set in ReportingTo.
        Assert.Equal(
            $$"""
            {"userId":"001","gameId":"game.tidymart","eventType":"playLevel","duration":45,"gameMode":"Normal",
            "gameLevel":12,"difficulty":1,"status":"Win","completion":2,"platform":"Undefined","country":"US",
            "gameVersion":"{{new Settings().AppVersion}}","highestLevel":12,"loggedDay":1,"accountCreatedDate":"20260311150405"}
            """.ReplaceLineEndings(""),
            body);
        // The answer is logged by its length alone, 6 for "thanks".
        Assert.Contains("POST successful. Response: (6 characters)", game.Log.Lines);
    }

    /// <summary>Each report is a post of its own that nobody waits for, so they may reach the server in either order.</summary>
    [Fact]
    public void A_played_level_posts_its_start_and_its_win()
    {
        using var server = new LoopbackServer(answer: "thanks");
        var web = new WebSettings { TrackingAddress = $"{server.Address}/track", TrackingApiKey = ApiKey };
        using var game = LevelScripts.Play("AA. A..", setup: new() { Settings = new() { Web = web } });

        game.Move(3, 2).UntilAnswered(() => server.Requests.Count == 2);

        // True sorts after false, so the descending order puts the Start body first whichever
        // request arrived first.
        Assert.Equal(
            [Body(status: "Start", duration: 0, difficulty: 1), Body(status: "Win", duration: 0, difficulty: 0)],
            server.Requests.Select(request => request.Body).OrderByDescending(body => body.Contains("\"Start\"")));
    }

    /// <summary>
    /// The rows write the plus sign of the key in four ways: plain, percent-encoded, as a JSON
    /// escape and as a space. The last one also carries a line break and a made-up log entry.
    /// </summary>
    [Theory]
    [InlineData(403, "Refused /track?apikey=k3y+0fTheTrackingApi", "failed. Error: Error: HTTP 403 Forbidden, Response:")]
    [InlineData(403, "Refused /track?apikey=k3y%2b0fTheTrackingApi", "failed. Error: Error: HTTP 403 Forbidden, Response:")]
    [InlineData(200, """{ "echo": "k3y\u002B0fTheTrackingApi" }""", "successful. Response:")]
    [InlineData(200, "apikey=k3y 0fTheTrackingApi\r\n[FTL] forged", "successful. Response:")]
    public void The_servers_answer_is_logged_by_its_status_and_length_and_so_no_key_reaches_the_log(
        int status, string answer, string outcome)
    {
        const string key = "k3y+0fTheTrackingApi";
        using var server = new LoopbackServer(status, answer);
        using var game = ReportingTo(server, key).StartServices();

        Report(game, GameStatus.Lose);
        // Hands the key to another tracking call, so the log check below covers more than the
        // server's answer.
        TrackingManager.OnInitThirdAdsSDK(key);

        // Just the part after the plus sign is searched for, since it reads the same in all four
        // spellings.
        Assert.False(game.Log.Mentions("0fTheTrackingApi"));
        Assert.Contains($"POST {outcome} ({answer.Length} characters)", game.Log.Lines);
    }

    /// <summary>
    /// Two dollar signs make double braces the placeholders, so the single braces of the JSON can
    /// stand as they are.
    /// </summary>
    private static string Body(string status, int duration, int difficulty) =>
        $$"""
        {"userId":"001","gameId":"game.tidymart","eventType":"playLevel","duration":{{duration}},
        "gameMode":"Normal","gameLevel":8,"difficulty":{{difficulty}},"status":"{{status}}","completion":0,
        "platform":"Undefined","country":"US","gameVersion":"{{new Settings().AppVersion}}","highestLevel":8,
        "loggedDay":1,"accountCreatedDate":"20260311120000"}
        """.ReplaceLineEndings("");

    /// <summary>
    /// Leaves the services unstarted; callers chain StartServices. The fixed clock makes the dates
    /// in the body predictable.
    /// </summary>
    private static Playthrough ReportingTo(LoopbackServer server, string key = ApiKey) => ReportingRig.Start(new()
    {
        UtcNow = new DateTime(2026, 3, 11, 15, 4, 5, DateTimeKind.Utc),
        Settings = new() { Web = new() { TrackingAddress = $"{server.Address}/track", TrackingApiKey = key } },
    });

    private static void Report(Playthrough game, GameStatus status)
    {
        var report = APIService.Instance.UserAPI.LevelPlayed(45, status, gameLevel: 12, difficulty: 1, completion: 2);
        // Keeps the game running until the post has ended, so that the requests and log lines are
        // complete when the test reads them.
        game.UntilAnswered(() => report.IsCompleted);
    }
}
