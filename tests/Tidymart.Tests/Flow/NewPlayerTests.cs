/*
 * Plays one long scenario through the user interface: tutorial, lesson levels, a lost level with
 * two revives and a retry, quitting, a language change and a restart. The test method sets the
 * order, and each step needs the state that the one before it left in the save, so the steps
 * cannot be moved or run alone. A bot plays the boards, while the helpers tap through the menus
 * between them. PastPopups is the common way past whatever comes up, and both GetHome and Win rest
 * on it.
 */
using System.Text.Json;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Flow;
using Tidymart.Game.Levels;
using Tidymart.Playtest;
using Tidymart.Playtest.Bot;

namespace Tidymart.Tests.Flow;

/// <summary>A new player's first sitting, from an empty data folder and through the pointer alone.</summary>
public sealed class NewPlayerTests
{
    /// <summary>
    /// Bounds the lesson loop and also gives the level the later steps stand on: after winning 7
    /// the save is at 8, which is what ReviveTwiceAndRetry expects when it checks that a retry does
    /// not advance the level.
    /// </summary>
    private const int LastLessonLevel = 7;

    [Fact]
    public void A_new_player_learns_loses_revives_retries_quits_and_finds_it_all_after_a_restart()
    {
        using var game = Playthrough.InTutorial();
        var player = new CarefulPlayer(game);
        Win(game, player);
        for (var level = 1; level <= LastLessonLevel; level++)
        {
            TakeLesson(game, level);
            Win(game, player);
            // The saved level and the tutorial state must move in step; after level 3 is won, both
            // read 4.
            Assert.Equal((level + 1, level + 1), (game.Saved.Level, game.Read(Tutorial.State)));
        }

        Assert.All(Enum.GetValues<SkillType>(), skill => Assert.True(game.Saved.Skills.Amount(skill) > 0));

        // The chests have given unlimited lives, which must run out before a loss costs anything.
        Assert.True(game.Saved.LevelPlay.heartImmortal > DeviceClock.Now);
        // Jumps the clock by exactly what is left of the unlimited lives. Without this the hearts
        // checked further on would not go down.
        GetHome(game.Skip(game.Saved.LevelPlay.heartImmortal - DeviceClock.Now));
        ReviveTwiceAndRetry(game, player);
        // The streak is already 0 after the retry, so the first Quit only shows the cost and the
        // second one leaves. That takes the hearts from the 4 left by the retry to 3.
        game.Tap("Pause").Tap("Music").Tap("Quit").Wait(1).Tap("Quit");
        Assert.Equal((3, 0), (GetHome(game).Saved.Hearts, game.Saved.WinStreak));

        game.Tap("Settings").Tap("Language").Tap("de").Tap("Save").Tap("SettingPanel/Close").UntilGone("SettingPanel");
        // Taken after the popups are dealt with, so that no gift can still arrive between this
        // snapshot and the restart.
        var before = Belongings(GetHome(game).Saved);
        GetHome(game.Restart().PassIntro());
        Assert.Equal(before, Belongings(game.Saved));
        Assert.Equal(("de", false), (Strings.Language, game.Saved.Settings.GetElement(SettingType.Music)));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>Even levels teach a booster before they begin, and odd ones give a skill.</summary>
    private static void TakeLesson(Playthrough game, int level)
    {
        game.Tap("PlayButton");
        if (level % 2 == 0)
        {
            game.Tap("NewBooster").Tap("BoosterLessonOverlay/Play").UntilScene(SceneId.InGame);
        }
        else
        {
            // The claim button is only waited for here, not pressed; the bot takes over with the
            // reward panel on screen.
            game.UntilShown("SkillRewardPanel/Claim");
        }
    }

    private static void Win(Playthrough game, BotPlayer player)
    {
        Assert.Equal(Outcome.Won, player.PlayLevel());
        // The coins are read only once Continue has stayed free, so gifts taken from popups are
        // already counted and the rise after the tap comes from the win itself.
        var coins = PastPopups(game, "WinPanel/Continue").Saved.Coins;
        Assert.True(game.Tap("WinPanel/Continue").Saved.Coins > coins);
        GetHome(game);
    }

    /// <summary>
    /// Covers three losses in one level: the first is undone by an ad, the second by coins and the
    /// third ends in a retry. The bot takes one turn first, then each loss comes from letting the
    /// clock run out.
    /// </summary>
    private static void ReviveTwiceAndRetry(Playthrough game, BotPlayer player)
    {
        game.Tap("PlayButton").Tap("PreparePanel/Play").UntilScene(SceneId.InGame).UntilLevelReady();
        // Keeps the level object, because Retry replaces it: its destruction is the sign that the
        // new level is coming. The streak is kept to show that a revive restores it.
        var (lost, streak) = (game.Level, game.Saved.WinStreak);
        player.TakeTurn();
        Dawdle(game).Tap("RevivePanel/WatchAd").WatchAd().UntilGone("RevivePanel");
        Assert.Equal((GameState.Play, 5, streak), (lost.GameHandle.State, game.Saved.Hearts, game.Saved.WinStreak));

        // Seven wins do not pay for a revive, so the price leads to the shop.
        Dawdle(game).Tap("Pay").Tap("MiniShopPopup/Pack2/Buy").Buy();
        // Read after the purchase has landed and its popups are gone, so that the difference
        // checked below is the price of 1000 alone.
        var coins = PastPopups(game, "RevivePanel/Pay").Saved.Coins;
        game.Tap("RevivePanel/Pay").UntilGone("RevivePanel");
        Assert.Equal((GameState.Play, coins - 1000), (lost.GameHandle.State, game.Saved.Coins));

        Dawdle(game).Tap("Retry").Until(() => lost.IsDestroyed).UntilLevelReady();
        // Of the three losses only the last costs a heart, 5 to 4, since both revives gave theirs
        // back.
        Assert.Equal((LastLessonLevel + 1, 4), (game.Saved.Level, game.Saved.Hearts));
    }

    private static Playthrough Dawdle(Playthrough game) => game.Wait(game.Level.GameHandle.TimeLeft);

    private static Playthrough GetHome(Playthrough game) => PastPopups(game, "PlayButton");

    /// <summary>Takes the gifts and turns down the offers that come up, until a control has been free for a while.</summary>
    private static Playthrough PastPopups(Playthrough game, string path)
    {
        string[] answers = ["Claim", "Collect", "Close", "Continue"];
        // Counts free glances in a row. A popup may open a moment after the control first looks
        // free, so one good glance is not enough: free, free, covered, then four times free takes
        // seven glances, or 3.5 seconds.
        var freeGlances = 0;
        // Gives up after 120 glances of half a second, one minute of game time, so an endless
        // chain of popups cannot hang the test.
        for (var glance = 0; glance < 120 && freeGlances < 4; glance++)
        {
            freeGlances = game.Wait(0.5f).CanTap(path) ? freeGlances + 1 : 0;
            // Answers only while the control is covered. This matters when the path is
            // WinPanel/Continue, as "Continue" is also among the answers and would otherwise press
            // the very button being waited for. FirstOrDefault gives null when no answer can be
            // tapped, and the glance then passes without a tap.
            if (freeGlances == 0 && answers.FirstOrDefault(game.CanTap) is { } answer)
            {
                game.Tap(answer);
            }
        }

        // With no time allowed, this is a last check that the control is free, which matters when
        // the loop ended by its limit.
        return game.Until(() => game.CanTap(path), within: 0, path);
    }

    /// <summary>
    /// Turns the lasting parts of the save into text, so that two moments can be compared by
    /// content, whatever equality the nested types have, and a later change to the save cannot
    /// alter the first snapshot.
    /// </summary>
    private static string Belongings(SavedPlayer saved) => JsonSerializer.Serialize(
        new { saved.Level, saved.Hearts, saved.Coins, saved.Stars, saved.Skills, saved.Boosters, saved.Profile }, Json.Options);
}
