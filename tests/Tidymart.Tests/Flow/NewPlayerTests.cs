using Tidymart.Game.Data.Counters;
using Tidymart.Game.Flow;
using Tidymart.Game.Levels;
using Tidymart.Playtest;
using Tidymart.Playtest.Bot;

namespace Tidymart.Tests.Flow;

/// <summary>A new player's first sitting, from an empty data folder and through the pointer alone.</summary>
public sealed class NewPlayerTests
{
    private const int LastLessonLevel = 7;
    private const float LongestLevelSeconds = 900;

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
            Assert.Equal((level + 1, level + 1), (game.Saved.Level, game.Read(Tutorial.State)));
        }

        Assert.All(Enum.GetValues<SkillType>(), skill => Assert.Equal(1, game.Saved.Skills.Amount(skill)));
        ReviveTwiceAndRetry(game, player);
        game.Tap("Pause").Tap("Music").Tap("Quit").Tap("Quit");
        Assert.Equal((3, 0), (GetHome(game).Saved.Hearts, game.Saved.WinStreak));

        game.Tap("Settings").Tap("Language").Tap("de").Tap("Save").Tap("SettingPanel/Close").UntilGone("SettingPanel");
        var before = Belongings(GetHome(game));
        GetHome(game.Restart().PassIntro());
        Assert.Equal(before, Belongings(game));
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
            game.UntilShown("SkillRewardPanel/Claim");
        }
    }

    private static void Win(Playthrough game, BotPlayer player)
    {
        Assert.Equal(Outcome.Won, player.PlayLevel());
        var coins = PastPopups(game, "WinPanel/Continue").Saved.Coins;
        Assert.True(game.Tap("WinPanel/Continue").Saved.Coins > coins);
        GetHome(game);
    }

    private static void ReviveTwiceAndRetry(Playthrough game, BotPlayer player)
    {
        game.Tap("PlayButton").Tap("PreparePanel/Play").UntilScene(SceneId.InGame).UntilLevelReady();
        var (lost, streak) = (game.Level, game.Saved.WinStreak);
        player.TakeTurn();
        game.UntilShown("RevivePanel", LongestLevelSeconds).Tap("RevivePanel/WatchAd").WatchAd().UntilGone("RevivePanel");
        Assert.Equal((GameState.Play, 5, streak), (lost.GameHandle.State, game.Saved.Hearts, game.Saved.WinStreak));

        // Seven wins do not pay for a revive, so the price leads to the shop.
        game.UntilShown("RevivePanel", LongestLevelSeconds).Tap("Pay").Tap("MiniShopPopup/Buy").Buy();
        var coins = PastPopups(game, "RevivePanel/Pay").Saved.Coins;
        game.Tap("RevivePanel/Pay").UntilGone("RevivePanel");
        Assert.Equal((GameState.Play, coins - 1000), (lost.GameHandle.State, game.Saved.Coins));

        game.UntilShown("Retry", LongestLevelSeconds).Tap("Retry").Until(() => lost.IsDestroyed).UntilLevelReady();
        Assert.Equal((LastLessonLevel + 1, 4), (game.Saved.Level, game.Saved.Hearts));
    }

    private static Playthrough GetHome(Playthrough game) => PastPopups(game, "PlayButton");

    /// <summary>Takes the gifts and turns down the offers that come up, until a control has been free for a while.</summary>
    private static Playthrough PastPopups(Playthrough game, string path)
    {
        string[] answers = ["Claim", "Collect", "Close", "Continue"];
        var freeGlances = 0;
        for (var glance = 0; glance < 120 && freeGlances < 4; glance++)
        {
            freeGlances = game.Wait(0.5f).CanTap(path) ? freeGlances + 1 : 0;
            if (freeGlances == 0 && answers.FirstOrDefault(game.CanTap) is { } answer)
            {
                game.Tap(answer);
            }
        }

        return game.Until(() => game.CanTap(path), within: 0, path);
    }

    private static string Belongings(Playthrough game) => System.Text.Json.JsonSerializer.Serialize(game.Saved, Json.Options);
}
