/*
 * Checks the platform services that work from a local folder: what they keep across a restart, and
 * what they do when a file there is broken, too big or not a file at all. Each test makes its own
 * PlatformRig, whose services live on a temporary folder, and plants files through PathOf. Restart
 * closes the world, runs the given action while nothing is open and starts new services on the
 * same folder, so later reads show what was stored. Asynchronous answers arrive as the rig steps
 * its world, which Await does until the task ends.
 */
using System.Runtime.Versioning;
using Tidymart.Platform;
using Tidymart.Platform.Cloud;
using Tidymart.Platform.Consent;
using Tidymart.Platform.Outgoing;

namespace Tidymart.Tests.Platform;

[UnsupportedOSPlatform("windows")]
public sealed class LocalProviderTests
{
    [Fact]
    public void The_installation_keeps_its_id_preferences_and_totals_and_sets_a_broken_file_aside()
    {
        using var rig = new PlatformRig();
        // Written between the stop and the next start, so that the services that start meet the
        // broken text.
        rig.Restart(() => File.WriteAllText(rig.PathOf("preferences.json"), "{ broken"));
        var id = rig.Await(rig.Services.GameServices.SignInAsync()).Value;
        rig.Services.Preferences.SetString("country", "VN");
        rig.Services.GameServices.IncrementEvent("spent", 30);
        rig.Restart();
        rig.Services.GameServices.IncrementEvent("spent", 12);

        Assert.Equal((id, "VN"), (rig.Services.Device.Id, rig.Services.Preferences.GetString("country")));
        // 30 from before the restart and 12 from after it add up to 42, so the total was stored
        // and not begun again.
        Assert.Equal(42, rig.Services.GameServices.Total("spent"));
        Assert.Equal("{ broken", File.ReadAllText(rig.PathOf("preferences.json.unreadable-1")));
        using var other = new PlatformRig();
        Assert.NotEqual(id, other.Services.Device.Id);
    }

    [Fact]
    public void Remote_values_are_the_folders_over_the_shipped_over_the_defaults_once_activated()
    {
        using var rig = new PlatformRig();
        var remote = rig.Services.RemoteConfig;
        File.WriteAllText(rig.PathOf("remote-config.json"), """{ "open_ad_on_off": true, "cap": 5, "level_review": null }""");
        rig.Await(remote.SetDefaultsAsync(new Dictionary<string, object> { ["cap"] = 60, ["rate"] = 4 }));
        Assert.True(rig.Await(remote.FetchAsync()).Succeeded);
        // The fetched 5 stays hidden behind the default of 60 until ActivateAsync.
        Assert.Equal("60", remote.GetText("cap"));

        rig.Await(remote.ActivateAsync());
        string[] keys = ["cap", "rate", "open_ad_on_off", "level_review", "unknown"];
        // The folder's 5 beats the default 60, and rate has just its default. The folder's null
        // for level_review counts as no value, and no default was set for it here, so 1.0.0 is the
        // shipped one.
        Assert.Equal(["5", "4", "true", "1.0.0", ""], keys.Select(remote.GetText));

        File.WriteAllText(rig.PathOf("remote-config.json"), "[");
        Assert.False(rig.Await(remote.FetchAsync()).Succeeded);
        // This JSON is well formed, with a value of 2,097,152 characters, so its syntax is not
        // what makes the fetch fail.
        File.WriteAllText(rig.PathOf("remote-config.json"), $$"""{ "cap": "{{new string('5', 2 * 1024 * 1024)}}" }""");
        Assert.False(rig.Await(remote.FetchAsync()).Succeeded);
    }

    [Theory]
    [InlineData("remote-config.json")]
    [InlineData("preferences.json")]
    public void A_file_that_is_not_json_is_logged_on_one_line_whatever_its_keys_hold(string name)
    {
        using var rig = new PlatformRig();
        rig.Restart(() =>
            File.WriteAllText(rig.PathOf(name), """{ "x\n2026-12-29 15:00:00.000 +00:00 [FTL] forged\u001b[2J": tru }"""));

        // Both files are used in both cases, so whichever one is broken gets read.
        rig.Await(rig.Services.RemoteConfig.FetchAsync());
        rig.Services.Preferences.GetString("country");

        var line = Assert.Single(rig.Logged, line => line.Contains(name, StringComparison.Ordinal));
        // The escape character is gone while the harmless "[2J" after it stays, so the key is
        // still recognisable in the log.
        Assert.Contains("forged[2J", line, StringComparison.Ordinal);
        Assert.DoesNotContain(line, char.IsControl);
    }

    [Fact]
    public void A_pipe_in_place_of_a_file_used_after_the_start_fails_that_use_and_freezes_nothing()
    {
        using var rig = new PlatformRig();
        var remote = rig.PathOf("remote-config.json");
        var outbox = rig.PathOf("outbox/analytics.jsonl");
        var cloud = rig.PathOf("cloud.db");
        var draft = rig.PathOf("preferences.json.new");
        // A pipe cannot be made in a folder that does not exist yet.
        Directory.CreateDirectory(rig.PathOf("outbox"));
        using (Obstacles.Obstruct(remote, Obstacle.Pipe))
        using (Obstacles.Obstruct(outbox, Obstacle.Pipe))
        using (Obstacles.Obstruct(cloud, Obstacle.Pipe))
        using (Obstacles.Obstruct(draft, Obstacle.Pipe))
        {
            Answer? answer = null;
            DocumentAnswer? document = null;
            Obstacles.EndsInTime(InWorld(rig, () => answer = rig.Await(rig.Services.RemoteConfig.FetchAsync())), remote);
            Obstacles.EndsInTime(InWorld(rig, () => rig.Services.Analytics.LogEvent("lost")), outbox);
            // A second failure on the same pipe, so that the single log line expected below proves
            // that the outbox reports it once.
            Obstacles.EndsInTime(InWorld(rig, () => rig.Services.Analytics.LogEvent("lost")), outbox);
            Obstacles.EndsInTime(InWorld(rig, () => document = rig.Await(rig.Services.Cloud.GetAsync("players", "ann"))), cloud);
            Assert.Equal($"{remote} cannot be read: {remote} is a named pipe, where Tidymart keeps a file.", answer!.Error);
            Obstacles.EndsInTime(InWorld(rig, () => rig.Services.Preferences.SetString("country", "VN")), draft);
            Assert.Equal($"{cloud} is a named pipe, where Tidymart keeps a file.", document!.Error);
            // The value is held in memory even though writing it failed.
            Assert.Equal("VN", rig.Services.Preferences.GetString("country"));
        }

        Assert.Single(rig.Logged, line =>
            line == $"Cannot write {rig.PathOf("preferences.json")}: {draft} is a named pipe, where Tidymart keeps a file.");

        Assert.Single(rig.Logged, line =>
            line == $"The outbox cannot be written, so reports are dropped: {outbox} is a named pipe, "
                + "where Tidymart keeps a file.");
    }

    /// <summary>
    /// EndsInTime runs its call on a new thread, while the rig entered its world on the test's
    /// thread, so the call has to enter the world again for itself.
    /// </summary>
    private static Action InWorld(PlatformRig rig, Action call) => () =>
    {
        using var scope = rig.World.Enter();
        call();
    };

    [Fact]
    public void The_consent_form_shows_once_and_only_where_it_is_required()
    {
        using var rig = new PlatformRig();
        var inEurope = new ConsentRequest(Debug: new(ConsentRegion.EuropeanEconomicArea, []));
        rig.Dialogs.Agrees = false;
        // The form count runs over all rounds, because the rig keeps its dialogs across restarts.
        // The third round still expects 1: the refusal given in the second was stored and is not
        // asked for again.
        foreach (var (request, formsSoFar) in new[] { (new ConsentRequest(), 0), (inEurope, 1), (inEurope, 1) })
        {
            rig.Await(rig.Services.Consent.UpdateAsync(request));
            rig.Await(rig.Services.Consent.ShowFormIfRequiredAsync());
            Assert.Equal(formsSoFar, rig.Dialogs.Asked.Count);
            rig.Restart();
        }

        Assert.False(rig.Services.Consent.HasConsented);
    }

    [Fact]
    public void The_outbox_keeps_the_latest_reports_within_its_limit()
    {
        using var rig = new PlatformRig();
        // Each report takes over a tenth of the limit, so 50 of them come to about five times what
        // one file may hold.
        var padding = new string('x', Outbox.MaxFileBytes / 10);
        for (var i = 0; i < 50; i++)
        {
            rig.Services.Analytics.LogEvent("level_win", ("level", i), ("padding", padding));
        }

        rig.Services.Switches.Fail(Provider.Analytics);
        Assert.False(rig.Services.Analytics.LogEvent("lost").Succeeded);
        // The last report is still number 49, so the one refused above was not added.
        Assert.Equal(49, (int?)rig.Services.Outbox.Read(OutboxChannel.Analytics)[^1]["parameters"]!["level"]);
        Assert.InRange(new DirectoryInfo(rig.PathOf("outbox")).GetFiles().Sum(file => file.Length), 1, 2 * Outbox.MaxFileBytes);
    }

    [Fact]
    public void A_reminder_arrives_once_when_its_time_comes_unless_cancelled()
    {
        using var rig = new PlatformRig();
        var (centre, received) = (rig.Services.Notifications, new List<string>());
        centre.Received += notification => received.Add(notification.Title);
        rig.Await(centre.RequestPermissionAsync());
        centre.Schedule("cancelled", "", DeviceClock.Now.AddHours(1));
        // Cancels what was scheduled so far; the two reminders below come after it and stay.
        centre.CancelAll();
        centre.Schedule("tomorrow", "", DeviceClock.Now.AddDays(1));
        centre.Schedule("later", "", DeviceClock.Now.AddDays(2));
        // Exactly one day reaches the first reminder's time and leaves the second a day away.
        rig.Clock.Advance(TimeSpan.FromDays(1));
        // The second step would show a reminder that is delivered twice.
        rig.Step(2);
        Assert.Equal(["tomorrow"], received);
    }
}
