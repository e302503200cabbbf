/*
 * Follows a won level from the cleared board through the win screen to home, and checks what is
 * paid, when ads appear and what may delay leaving. Most tests start with Win, which returns once
 * Continue can be tapped, and then leave by Continue, by Claim with an ad, or by Close without the
 * level's coins. The last two tests clear the board themselves, because they disturb the change to
 * the win screen.
 */
using Tidymart.Game.Board.Records;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Win;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Devices;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;

namespace Tidymart.Tests.Flow;

public sealed class WinPanelTests
{
    /// <summary>
    /// Jumped over before leaving the win screen, so that a recent ad is no reason for an
    /// interstitial to stay away.
    /// </summary>
    private static readonly TimeSpan s_PastAdCap = TimeSpan.FromMinutes(10);

    [Theory]
    [InlineData(LevelType.Easy, 10)]
    [InlineData(LevelType.Hard, 30)]
    [InlineData(LevelType.Bonus, 20)]
    [InlineData(LevelType.SuperHard, 50)]
    public void Continue_pays_the_coins_of_the_kind_of_level_once_and_leads_home(LevelType type, int coins)
    {
        using var game = Win(new(), type).Wait(1);
        Assert.Equal(("1/5", $"{coins}"), (game.Text("ChestBar"), game.Text("WinPanel/Coins")));

        // Presses the same spot twice; the coins must be paid once, so an easy level gives 10 and
        // not 20.
        game.Tap("Continue").TapAt(game.Find("Continue").ScreenCentre).UntilScene(SceneId.Home);

        Assert.Equal(coins, game.Saved.Coins);
    }

    /// <summary>
    /// The factor depends on where the arrow stands: at 112.9 the 30 coins are tripled to 90, at
    /// -113 they are only doubled to 60, and at 275 they become 45. Fractions are dropped, so 15
    /// coins at one and a half give 22, not 22.5.
    /// </summary>
    [Theory]
    [InlineData(30, 112.9f, 90)]
    [InlineData(30, -113, 60)]
    [InlineData(30, 275, 45)]
    [InlineData(15, -300, 22)]
    public void The_lucky_bar_pays_by_its_zones(int coins, float arrowX, int lucky) =>
        Assert.Equal(lucky, LuckyBar.Multiply(coins, arrowX));

    [Fact]
    public void An_ad_pays_what_the_stopped_arrow_shows_and_spares_the_interstitial()
    {
        using var game = Win(new() { Level = 8 }).Tap("RatePanel/Close");

        // The arrow keeps changing the amount, so the test waits for the moment when the 10 coins
        // of an easy level stand at 15 and the button is free.
        game.CloseAd().Until(() => game.Text("Claim/Amount") == "15" && game.CanTap("Claim"));
        game.Tap("Claim").CloseAd().UntilRewardedReady();
        // An ad closed early pays nothing and leaves the arrow where it stopped, so the second try
        // is for the same 15.
        Assert.Equal((0, "15"), (game.Saved.Coins, game.Text("Claim/Amount")));

        // Home is reached without closing another ad. As the time limit has been skipped, it is
        // the watched ad that spares the player the interstitial.
        game.Tap("Claim").WatchAd().Skip(s_PastAdCap).UntilScene(SceneId.Home);
        Assert.Equal(15, game.Saved.Coins);
    }

    [Fact]
    public void With_no_ad_ready_the_screen_stays_usable_and_closing_pays_nothing()
    {
        using var game = Win(new() { Settings = new Settings().Failing(Provider.RewardedLoad) });

        game.Tap("Claim").UntilSays("Ads isn't ready").Tap("WinPanel/Close");
        // Once Close is pressed Continue is out of reach, so the coins cannot be collected while
        // leaving.
        Assert.False(game.CanTap("Continue"));

        Assert.Equal(0, game.UntilScene(SceneId.Home).Saved.Coins);
    }

    [Fact]
    public void A_later_level_ends_with_an_interstitial_that_home_waits_for()
    {
        // An interstitial has already been shown after the rating panel, so time is skipped to let
        // the next one come.
        using var game = Win(new() { Level = 8 }).Tap("RatePanel/Close").UntilShown("HouseAdScreen").CloseAd().Skip(s_PastAdCap);

        game.Tap("WinPanel/Continue").UntilShown("HouseAdScreen").Wait(2);
        Assert.Equal(SceneId.Win, game.Scene);

        game.CloseAd().UntilScene(SceneId.Home);
    }

    [Theory]
    [InlineData("Continue", 110)]
    [InlineData("Close", 100)]
    public void Leaving_while_the_chest_fills_waits_for_its_rewards(string button, int coins)
    {
        // Four levels are already in the chest, so this win is the fifth and fills it. Ads are off
        // to keep them from holding up the way home.
        using var game = Win(new() { Level = 4, NoAds = true, Save = { ["LevelChest_Collected"] = 4 } });

        // Even after a wait of 10 the scene has not changed, because the chest's rewards must be
        // claimed first.
        game.Tap($"WinPanel/{button}").Wait(10);
        Assert.Equal(SceneId.Win, game.Scene);

        game.Tap("LevelChestRewardPopup/Claim").UntilScene(SceneId.Home).UntilSwitched();
        // The chest gives 100 coins. Continue adds the level's own 10 for 110, while Close gives
        // those up. The chest's count starts again from 0.
        Assert.Equal((coins, 1, 0), (game.Saved.Coins, game.Saved.Boosters.TotalAmount(), LevelChest.LevelCollected()));
    }

    [Theory]
    [InlineData(BuildKind.Testing, true)]
    [InlineData(BuildKind.Publish, false)]
    public void Only_a_build_for_testing_has_the_test_button(BuildKind version, bool hasButton)
    {
        using var game = Win(new() { Settings = new() { Version = version } });
        Assert.Equal(hasButton, game.Has("WinPanel/Test"));
    }

    [Fact]
    public void A_win_that_lands_in_the_pause_menu_does_not_hold_the_curtain()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Level = 2 });
        // Wins while the pause menu is open. The win screen must still come up, and the menu must
        // not stay over it.
        game.Tap("Pause").UntilShown("SettingPanel").ClearBoard();

        game.Until(() => game.CanTap("Continue"), within: 15);
        Assert.False(game.Shows("SettingPanel"));
    }

    [Fact]
    public void A_connection_lost_as_the_curtain_parts_still_leaves_the_win_screen_usable()
    {
        var setup = new GameSetup { Level = 2, Settings = new() { RequiredInternet = true } };
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), setup);
        // Waits for the moment when there is exactly one curtain and its closing effect is
        // playing, so the connection is cut in the middle of the change.
        game.ClearBoard().Until(() => game.FindAll<LoadingWin>() is [{ CloseFb.IsPlaying: true }]);

        game.Platform.Switches.Reachability = Reachability.NotReachable;
        // The whole chain on the left runs before the assignment: the panel appears, two seconds
        // pass, and only then does the connection return.
        game.UntilShown(nameof(InternetCheckPanel)).Wait(2).Platform.Switches.Reachability = Reachability.MobileData;
        game.Until(() => game.CanTap("Continue"), within: 10);
    }

    /// <summary>Returns when the win screen takes its first tap. The level is too early for ads and ratings unless set.</summary>
    private static Playthrough Win(GameSetup setup, LevelType type = LevelType.Easy)
    {
        // The kind of level is set on the board before the game loads it, as the payout depends on
        // it.
        var board = FixtureBoards.Normal();
        board.levelType = type;
        // Raises a lower level to 2 and leaves higher ones alone: an unset level becomes 2, while
        // 8 stays 8.
        var game = Playthrough.InLevel(board, setup with { Level = Math.Max(setup.Level, 2) });
        return game.ClearBoard().Until(() => game.CanTap("Continue"));
    }
}
