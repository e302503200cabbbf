/*
 * Follows the game from launch until the intro has gone, with slow, failing or missing services
 * behind it. Each test seeds a save, remote values or device settings, starts or restarts the
 * game, and reads the outcome from the screen, the save, the log or the outbox. The cloud tests
 * first merge a player document that is ahead of the local save and then restart with a provider
 * that fails or is delayed. They check that the intro goes on with local progress, that a later
 * read brings the cloud progress in, and that the document is never set back.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Flow;
using Tidymart.Platform;
using Tidymart.Platform.Cloud;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Devices;
using Tidymart.Platform.Outgoing;
using Tidymart.Playtest;

namespace Tidymart.Tests.Flow;

public sealed class IntroTests
{
    /// <summary>
    /// A save at level 0 goes to the tutorial scene and others to home, yet the placement is Home
    /// in both rows.
    /// </summary>
    [Theory]
    [InlineData(0, SceneId.Tutorial, AudioEnum.InGameMusic)]
    [InlineData(1, SceneId.Home, AudioEnum.HomeMusic)]
    public void The_intro_loads_the_first_scene_beneath_itself_also_when_offline(int level, SceneId scene, AudioEnum tune)
    {
        var offline = new Settings { Device = new() { Reachability = Reachability.NotReachable } };
        using var game = Playthrough.Start(new() { Level = level, Settings = offline }).UntilScene(scene);
        Assert.InRange(Time.RealSeconds, 5, 5.5);
        // The middle of the screen still hits the intro, although the scene below it is loaded;
        // the intro leaves about three seconds later.
        Assert.True(game.World.Input.HitAt(Screen.Size / 2)!.IsWithin(game.Find("IntroPanel")));

        game.PassIntro();
        Assert.InRange(Time.RealSeconds, 8, 8.5);
        Assert.Equal((Placement.Home, tune), (GameManager.Instance.Placement, game.Tune));
    }

    /// <summary>
    /// The outbox is read after two launches, so a report from the second would make two lines.
    /// </summary>
    [Fact]
    public void The_first_open_is_reported_once_for_an_installation()
    {
        using var game = Playthrough.AtHome().Restart().PassIntro();
        Assert.Single(game.Platform.Outbox.Read(OutboxChannel.Analytics), line => line.ToJsonString().Contains("\"first_open\""));
    }

    /// <summary>
    /// Both rows launch twice with the ad switched on. At level 0 neither launch shows one, and at
    /// level 1 only one of the two does.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void The_app_open_ad_spares_new_players_and_the_first_launch_after_the_tutorial(int level, int ads)
    {
        using var game = Playthrough.Start(new() { Level = level, Remote = { ["open_ad_on_off"] = true } });
        game.PassIntro().Restart().PassIntro();
        Assert.Equal(ads, game.Log.Lines.Count(line => line == "App open ad recorded an impression."));
    }

    [Fact]
    public void A_forced_update_leads_to_the_store_and_never_into_the_game()
    {
        using var game = Playthrough.Start(new()
        {
            Remote = { ["force_update"] = "<99.0.0" },
            Settings = new() { Links = new() { StorePagePrefix = "https://store.example/" } },
        });
        // A normal intro is over in about 8 seconds, so ten more after the tap would show any way
        // past the stop at 60%.
        game.UntilSays("You need update").TapText("Update").Wait(10);
        Assert.Contains("store.example", Assert.Single(game.Platform.Outbox.Read(OutboxChannel.Links)).ToJsonString());
        Assert.Equal("60%", game.Text("Percent"));
    }

    /// <summary>
    /// A region or script may differ from the language chosen, as de-AT gives de. Tags that match
    /// nothing, here zh-CN and kok-IN, fall back to the saved language. Once the player has picked,
    /// the device is ignored, and a saved code that is not in the catalogue shows en-US. The saved
    /// value itself is never rewritten.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "en-US", false, "de")]
    [InlineData("zh-Hant-HK", "en-US", false, "zh-TW")]
    [InlineData("zh-CN", "en-US", false, "en-US")]
    [InlineData("kok-IN", "fr", false, "fr")]
    [InlineData("de-DE", "vi", true, "vi")]
    [InlineData("de-DE", "../nonsense", true, "en-US")]
    public void The_language_follows_the_device_until_the_player_picks_one(string device, string saved, bool picked, string shown)
    {
        using var game = Playthrough.Start(new()
        {
            Settings = new() { Device = new() { Language = device } },
            Save = { ["GameSettings"] = new GameSettingsData { language = saved, languageFirstChange = picked } },
        }).Wait(1);
        Assert.Equal((shown, saved), (Strings.Language, game.Saved.Settings.language));
    }

    [Fact]
    public void A_device_language_that_no_font_can_show_gives_way_to_the_default_and_is_logged()
    {
        // The device tag xx-YY does match the second entry, so only its undrawable name stands in
        // the way. The raw string leaves the escapes for the JSON reader.
        const string Catalogue = """
            { "languages": [
                { "code": "en-US", "name": "English", "englishName": "English", "deviceTags": [] },
                { "code": "xx", "name": "\udbff\udff0", "englishName": "Elvish", "deviceTags": ["xx"] }] }
            """;
        using var game = Playthrough.Start(new()
        {
            Settings = new() { Device = new() { Language = "xx-YY" } },
            Assets = { ["data/languages.json"] = Catalogue },
        }).Wait(1);
        Assert.Equal("en-US", Strings.Language);
        Assert.Contains(game.Log.Warnings, line => line.Contains("Elvish", StringComparison.Ordinal) && line.Contains("en-US"));
    }

    [Theory]
    [InlineData(Provider.Dependencies)]
    [InlineData(Provider.SignIn)]
    [InlineData(Provider.CloudRead)]
    public void A_player_document_that_comes_too_late_is_given_up_and_reconciled_by_a_later_read(Provider slow)
    {
        using var game = Playthrough.AtHome(new() { Level = 3, Coins = 50, Hearts = 2 });
        var ahead = new Dictionary<string, object> { ["level"] = 40, ["coin"] = 9000 };
        // Written under the current player's id before the restart, which puts the cloud ahead at
        // level 40 against a local 3.
        game.Await(game.Platform.Cloud.MergeAsync("statistic", Player.Profile.id, ahead));

        // With a delay of 25 seconds the intro is still held at 60% after 12. The 31 minutes away
        // bring back one heart, from 2 to 3.
        game.Restart(TimeSpan.FromMinutes(31), new Settings().Delaying(slow, 25)).Wait(12);
        Assert.Equal("60%", game.Text("Percent"));
        Assert.Equal((3, 3), (game.PassIntro().Saved.Hearts, game.Saved.Level));
        Assert.Equal((40, 9000), (game.Wait(60).Saved.Level, game.Saved.Coins));
        // Had the local level been uploaded in the meantime, the document would read 3 here.
        Assert.Equal(40, DocumentOf(game).Get("level", 0));
    }

    /// <summary>
    /// The reads fail at the start, through a slow sign-in that the intro gives up on or not, and during a win.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(600)]
    public void A_win_after_a_start_without_the_document_never_writes_down_its_progress(float signInSeconds)
    {
        using var game = Playthrough.AtHome(new() { Level = 3, TutorialState = Playthrough.PlainLevel });
        var ahead = new Dictionary<string, object> { ["level"] = 50, ["coin"] = 9_999 };
        game.Await(game.Platform.Cloud.MergeAsync("statistic", Player.Profile.id, ahead));

        // A sign-in delay of 600 seconds outlasts the intro, while with 0 only the reads fail.
        var unread = new Settings().Failing(Provider.CloudRead).Delaying(Provider.SignIn, signInSeconds);
        game.Restart(settings: unread).PassIntro().Do(() => GameManager.Instance.LoadInGame()).UntilScene(SceneId.InGame);
        game.UntilLevelReady().ClearBoard().Until(() => game.CanTap("Continue"));
        Assert.Equal(4, game.Saved.Level);
        // Reads are allowed again only after the win has been saved as level 4, and the document
        // is fetched at once to see that the win did not overwrite level 50.
        game.Platform.Switches.Succeed(Provider.CloudRead);
        var document = DocumentOf(game);
        Assert.Equal((50, 9_999), (document.Get("level", 0), document.Get("coin", 0)));

        // The extra second gives an upload that follows the reconciling read time to happen before
        // the document is checked again.
        game.Until(() => game.Saved.Level == 50, within: 70).Wait(1);
        Assert.Equal((50, 9_999), (DocumentOf(game).Get("level", 0), game.Saved.Coins));
    }

    [Fact]
    public void A_second_read_after_a_failed_one_is_given_up_too_when_it_comes_late()
    {
        using var game = Playthrough.AtHome(new() { Level = 3, Coins = 50 });
        var ahead = new Dictionary<string, object> { ["level"] = 40, ["coin"] = 9000 };
        game.Await(game.Platform.Cloud.MergeAsync("statistic", Player.Profile.id, ahead));

        var failingSlowly = new Settings { Providers = { [Provider.CloudRead] = new(Fails: true, DelaySeconds: 2) } };
        // Cleared so that the line waited for next can only come from the new launch. Once it
        // appears, reads succeed but take 25 seconds, longer than the intro waits.
        game.Log.Clear();
        game.Restart(TimeSpan.FromMinutes(31), failingSlowly).Until(() => game.Log.Mentions("Cloud database try init!"));
        game.Platform.Switches.Succeed(Provider.CloudRead);
        game.Platform.Switches.Delay(Provider.CloudRead, 25);

        Assert.Equal(3, game.PassIntro().Saved.Level);
        Assert.Equal((40, 9000), (game.Wait(60).Saved.Level, game.Saved.Coins));
    }

    /// <summary>
    /// Expects the document to exist, so a test has to merge one for the current player first.
    /// Reading goes through the same provider, so it fails or lags as the switches say.
    /// </summary>
    private static CloudDocument DocumentOf(Playthrough game) =>
        game.Await(game.Platform.Cloud.GetAsync("statistic", Player.Profile.id)).Document!;
}
