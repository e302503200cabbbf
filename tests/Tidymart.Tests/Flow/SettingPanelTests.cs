/*
 * Checks the settings panel, which serves both as the settings at home and as the pause menu in a
 * level. Open picks the way in by scene, and the tests then look at three places a change can
 * reach: the running game, the save and the cloud. In a level, opening the panel stops time and
 * touch, and each way out must give them back. Quitting is a loss with a price, which is shown
 * before it is taken.
 */
using Tidymart.Game.Board;
using Tidymart.Game.Core;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Data;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Options;
using Tidymart.Platform;
using Tidymart.Platform.Consent;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;

namespace Tidymart.Tests.Flow;

public sealed class SettingPanelTests
{
    [Fact]
    public void A_switch_is_saved_and_heard_at_once_and_uploaded_on_closing()
    {
        using var game = Open(Playthrough.AtHome()).Tap("Music");
        Assert.Equal((false, true), (game.Saved.Settings.music, game.Saved.Settings.sound));
        // The music stops at once, but the cloud still has the old value; only closing the panel
        // sends the new one.
        Assert.Equal((false, true), (AudioManager.Instance.IS_MUSIC_ON, MusicInCloud()));
        game.Tap("SettingPanel/Close").UntilGone("SettingPanel");
        Assert.False(MusicInCloud());
        Assert.False(Open(game.Restart().PassIntro()).Find<Switch>("Music").IsOn);

        // Looks the document up by the player's profile id, so the uploaded value is tested apart
        // from the local save.
        bool MusicInCloud() =>
            game.Await(game.Platform.Cloud.GetAsync("statistic", Player.Profile.id)).Document!.Get("music", true);
    }

    [Theory]
    [InlineData("de", "Save", "de", true)]
    [InlineData("en-US", "Save", "en-US", false)]
    [InlineData("de", "LanguagePanel/Close", "en-US", false)]
    public void The_last_language_pressed_counts_when_it_is_saved(string pressed, string button, string language, bool isPicked)
    {
        // French is pressed first in each case, so that a choice taken from the first press, or
        // saved before Save, would show up in the result.
        using var game = Open(Playthrough.AtHome()).Tap("Language").Tap("fr").Tap(pressed);
        Assert.Equal(pressed, game.Find("LanguagePanel/Tick").Parent!.Name);
        game.Tap(button).UntilGone("LanguagePanel");
        // The flag is set only when the language really changes: saving en-US over en-US leaves it
        // false, as does closing without saving.
        Assert.Equal((language, isPicked), (Strings.Language, game.Saved.Settings.languageFirstChange));
        Assert.Equal(language, game.Restart().PassIntro().Read(() => Strings.Language));
    }

    [Fact]
    public void A_pause_in_the_tutorial_gives_touch_back()
    {
        using var game = Playthrough.InTutorial().Tap("Pause").Wait(1);
        Assert.False(ControllerManager.Instance.Enable);
        // The Step gives the game a frame after the panel is gone, in which touch comes back.
        game.Tap("SettingPanel/Close").UntilGone("SettingPanel").Step();
        Assert.Equal((true, 1), (ControllerManager.Instance.Enable, Time.Scale));
    }

    [Fact]
    public void A_language_that_no_font_can_show_goes_by_its_English_name()
    {
        // In a raw string literal the backslashes stay as they are, so the JSON reader, not the C#
        // compiler, turns the escapes into the name.
        const string Catalogue = """
            { "languages": [{ "code": "xx", "name": "\udbff\udff0", "englishName": "Elvish", "deviceTags": [] }] }
            """;
        using var game = Open(Playthrough.AtHome(new() { Assets = { ["data/languages.json"] = Catalogue } })).Tap("Language");
        Assert.Equal("Elvish", game.Text("xx"));
        Assert.True(game.Log.Mentions("No font for Elvish"));
    }

    [Fact]
    public void The_privacy_button_is_there_where_consent_is_needed_and_rearms_while_time_stands_still()
    {
        using var game = Open(Playthrough.AtHome());
        Assert.False(game.Has("Privacy"));

        // Restarts the same game in a region where consent is needed, now with the consent update
        // failing; the privacy button must be there all the same.
        var european = game.Setup.Settings with { Ads = new() { ConsentRegion = ConsentRegion.EuropeanEconomicArea } };
        Open(game.Restart(settings: european.Failing(Provider.ConsentUpdate)).PassIntro());
        // The second press on Privacy follows the first answer at once and opens nothing, which
        // the missing Decline button shows. After the wait of 2 the button works again, and the
        // consent can be withdrawn.
        game.Tap("Privacy").Tap("Allow").Tap("Privacy").Wait(2);
        Assert.Equal((true, false), (game.Platform.Consent.HasConsented, game.Has("Decline")));
        Assert.False(game.Tap("Privacy").Tap("Decline").Wait(1).Platform.Consent.HasConsented);
    }

    [Fact]
    public void Resuming_gives_time_and_touch_back_and_costs_nothing()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { WinStreak = 2 }).Tap("Pause").Tap("Quit").Wait(1);
        // The first Quit has only shown the cost, so the level is still paused here and Resume can
        // undo it all.
        Assert.Equal((0, false), (Time.Scale, ControllerManager.Instance.Enable));
        game.Tap("Resume").UntilGone("SettingPanel").Step();
        Assert.Equal((1, true, 5, 2), (Time.Scale, ControllerManager.Instance.Enable, game.Saved.Hearts, game.Saved.WinStreak));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 3)]
    [InlineData(7, 3)]
    public void Quitting_shows_its_cost_page_by_page_and_takes_one_heart_and_the_streak(int streak, int presses)
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { WinStreak = streak }).Tap("Pause");
        var losses = 0;
        EventManager.AddListener(NormalEventName.LoseGame, () => losses++);
        // A number that is easy to recognise in the text of the losses page, "1 17 0".
        game.Level.GameHandle.Star = 17;
        // Runs through the pages before the final press: one with no streak, two with any streak,
        // whether it is 2 or 7.
        for (var press = 1; press < presses; press++)
        {
            // The second tap falls into the turning of the page.
            game.Tap("Quit").Tap("Quit").Wait(1);
            Assert.True(press == 1 ? game.Text("Losses") == "1 17 0" : game.Shows("Crowns"));
        }

        // Seeing the cost pages has taken nothing yet; the heart goes with the last press.
        Assert.Equal(5, game.Saved.Hearts);
        game.Tap("Quit").Tap("Continue").UntilScene(SceneId.Home);
        // One heart, one loss event and the whole streak are gone, and time runs again, which the
        // home scene needs after the pause.
        Assert.Equal((4, 0, 1, 1), (game.Saved.Hearts, game.Saved.WinStreak, losses, Time.Scale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loss_and_then_quitting_cost_one_heart_whether_or_not_it_was_revived(bool isRevived)
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal());
        // Brings on the loss directly and waits until its heart is taken, so that quitting comes
        // after the payment.
        game.Do(game.Level.OnOutOfTimeLevel).Until(() => game.Saved.Hearts == 4);
        if (isRevived)
        {
            game.Level.OnRevive(0);
        }

        Open(game).Tap("SettingPanel/Quit").Wait(1).Tap("SettingPanel/Quit");
        // Both ways end at 4 hearts. Without a revive the loss has already been paid for, and
        // quitting must not charge again; after a revive the quitting is the loss that counts.
        // Resume must be out of reach by then.
        Assert.Equal((4, false), (game.Saved.Hearts, game.CanTap("Resume")));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Closing_the_settings_shows_an_interstitial_from_the_remote_level_on(int level, bool isShown)
    {
        // The limit lies between the two cases: no ad at level 3, one from level 4. A banner is
        // absent in both.
        using var game = Open(Playthrough.AtHome(new() { Level = level })).Tap("SettingPanel/Close").Wait(1);
        Assert.Equal((isShown, false), (game.Platform.AdOnScreen is not null, game.Platform.IsBannerOnScreen));
    }

    /// <summary>
    /// At home the visible button is used. Elsewhere the manager opens the panel, so it does not
    /// matter whether the pause button is covered, for example by a revive offer.
    /// </summary>
    private static Playthrough Open(Playthrough game) => game.Scene == SceneId.Home
        ? game.Tap("Settings")
        : game.Do(() => GameManager.Instance.ShowFeature<SettingPanel>());
}
