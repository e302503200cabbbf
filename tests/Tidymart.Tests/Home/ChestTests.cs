/*
 * Plays the game through a scripted playthrough to check how the star chest and the level chest
 * open, pay and move to their next target. A test starts at home or in a level with a chosen save,
 * taps through the popups, then compares the screen with the saved stars, coins and target. The
 * star chest is reached three ways: from its home button, through the in-place panel, and by
 * coming home after a win. OpenStarChest prepares the first way, and Boosters gives a total to
 * compare before and after a claim.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Flow;
using Tidymart.Game.Home;
using Tidymart.Game.Home.Arrival;
using Tidymart.Game.Home.Chests;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;

namespace Tidymart.Tests.Home;

public sealed class ChestTests
{
    /// <summary>A target below the ladder's first, as a save edited by hand holds it, is the first.</summary>
    [Theory]
    [InlineData(0, null, "0/3,000")]
    [InlineData(2999, null, "2,999/3,000")]
    [InlineData(0, -100_000, "0/3,000")]
    [InlineData(2999, 2000, "2,999/3,000")]
    public void A_star_chest_below_its_target_only_shows_the_progress(int stars, int? savedTarget, string progress)
    {
        // With a saved target of 2000, the 2999 stars would count as a full chest. The expected
        // text still reads 2,999/3,000 because a target under 3000 is raised to 3000.
        using var game = OpenStarChest(stars, savedTarget).Wait(21);
        Assert.Equal(progress, game.Text("StarChestPopup/Progress"));

        game.Tap("Continue").UntilShown("PreparePanel");
        Assert.Equal((stars, stars, 0), (game.Saved.Stars, game.Saved.Score, game.Saved.Coins));
    }

    /// <summary>A target between the ladder's steps is the step below it, which costs its stars and pays its contents.</summary>
    [Theory]
    [InlineData(4999, 5000, 1000, 150, 5000)]
    [InlineData(9999, 10_000, 5000, 200, 3000)]
    [InlineData(3001, 3001, 1, 100, 3500)]
    public void A_star_chest_target_off_its_ladder_costs_and_pays_as_the_step_below(
        int savedTarget, int stars, int starsLeft, int coins, int nextTarget)
    {
        // A saved 4999 falls between 4000 and 5000, so the chest costs 4000: 5000 stars leave
        // 1000, and the next target is 5000. For 9999 the step is 5000, the last of the ladder,
        // after which the target returns to 3000.
        using var game = Playthrough.AtHome(new() { Level = 8, Stars = stars, Save = { ["StarChest_Target"] = savedTarget } });

        game.UntilHomeReady().Do(() => GameManager.Instance.ShowFeature<StarChestPanel>()).Tap("Claim").Tap("Continue");
        game.Until(() => game.CanTap("PlayButton") && game.Text("CoinBar") == $"{coins}");
        Assert.Equal((starsLeft, nextTarget), (game.Saved.Stars, game.Read(StarChest.Target)));
    }

    [Fact]
    public void A_full_star_chest_costs_its_stars_when_it_is_claimed_and_one_opening_gives_one_chest()
    {
        // 7000 stars would cover two chests in a row, 3000 and then 3500. That makes a second
        // payment or a second popup visible if one claim did too much.
        using var game = OpenStarChest(7000);
        game.UntilShown("Claim").RestartAfterPowerCut().PassIntro().UntilHomeReady();
        // The power cut comes while Claim is already on screen. Stars and coins are unchanged, so
        // showing the chest neither takes its cost nor pays its contents.
        Assert.Equal((7000, 0), (game.Saved.Stars, game.Saved.Coins));

        game.Tap("StarChest").Tap("Claim");
        // This is read right after the tap, before the popup has gone, so the claim itself must
        // save both sides of the exchange: 7000 - 3000 = 4000 stars, and 150 coins.
        Assert.Equal((4000, 150), (game.Saved.Stars, game.Saved.Coins));

        // The 4000 stars left already exceed the new target of 3500. The extra wait gives a second
        // chest time to appear before its absence is checked.
        game.Until(() => !game.Has("StarChestPopup")).Wait(2);
        Assert.Equal(("4,000/3,500", "150"), (game.Text("StarChest"), game.Text("CoinBar")));
        Assert.False(game.Has("ChestRewardPopup"));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3000)]
    public void Only_the_arrival_after_a_win_opens_a_full_star_chest(bool isWin, int starsLeft)
    {
        using var game = Playthrough.AtHome(new() { Stars = 3000 }).UntilHomeReady();
        // IsWin is set before LoadHome because the arrival depends on it. The stars are 3000 in
        // both cases, so the result of the level is the only difference between them.
        game.Do(() => LevelManager.Instance.IsWin = isWin).Do(() => GameManager.Instance.LoadHome()).UntilSwitched();
        if (isWin)
        {
            game.UntilShown("ChestRewardPopup").Tap("Claim");
        }

        Assert.Equal(starsLeft, game.UntilHomeReady().Saved.Stars);
    }

    [Theory]
    [InlineData(true, 2990)]
    [InlineData(false, 3000)]
    public void A_played_win_flies_its_stars_into_a_chest_it_fills_and_a_loss_flies_nothing(bool isWon, int stars)
    {
        // The win starts 10 stars short, so the chest can fill only from what the level earns. The
        // loss starts with a full 3000, so a chest that stays shut there is due to the loss and
        // not to missing stars.
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Level = 2, Stars = stars });
        game.Level.GameHandle.Star = 17;
        if (isWon)
        {
            game.ClearBoard().Until(() => game.CanTap("Continue")).Tap("Continue");
        }
        else
        {
            game.RunOutOfTime().Tap("RevivePanel/Close").Wait(1).Tap("RevivePanel/Close").TapAt(game.Find("Pay").ScreenCentre);
            game.UntilShown("PreparePanel").Tap("PreparePanel/Close");
        }

        // Flights come and go during the arrival, so their names are gathered at each check
        // instead of being read once at the end. The second way out of the wait is needed because
        // the home screen is not ready while a chest waits to be claimed.
        var flights = new HashSet<string>();
        game.UntilScene(SceneId.Home).Until(() =>
        {
            flights.UnionWith(HomePanel.Instance.m_FxAreaTrans.Children.Select(flight => flight.Name));
            return HomePanel.Instance.IsReady || game.CanTap("ChestRewardPopup/Claim");
        });

        Assert.Equal(isWon, flights.Contains(nameof(StarInHome)));
        Assert.Equal(isWon, game.Has("ChestRewardPopup"));
        if (isWon)
        {
            // The stars earned are read from the level manager, not assumed from the 17 set above.
            // If 17 were earned, 2990 + 17 - 3000 would leave 7.
            var earned = game.Read(() => LevelManager.Instance.LevelStar);
            game.Tap("ChestRewardPopup/Claim").UntilHomeReady();
            Assert.Equal((stars + earned - 3000, 3500), (game.Saved.Stars, game.Read(StarChest.Target)));
        }
        else
        {
            Assert.Equal(stars, game.Saved.Stars);
        }
    }

    [Fact]
    public void An_ad_doubles_the_chest_only_when_watched_and_nothing_pays_after_it()
    {
        // An ad closed early pays nothing and leaves the popup usable, which the second tap on
        // WatchAd relies on.
        using var game = OpenStarChest(3000).UntilRewardedReady().Tap("WatchAd").CloseAd();
        Assert.Equal(0, game.Saved.Coins);

        // The popup is held so that OnClaim can be called directly after the ad has paid, when its
        // button may no longer be there to tap. The ad gives 2 x 150 = 300; a further claim would
        // add coins or move the target past 3500.
        var popup = game.Find<ChestRewardPopup>();
        game.UntilRewardedReady().Tap("WatchAd").WatchAd().Do(popup.OnClaim).Until(() => popup.IsDestroyed);
        Assert.Equal((300, 3500), (game.Saved.Coins, game.Read(StarChest.Target)));
    }

    [Fact]
    public void A_chest_from_which_nothing_flies_still_completes()
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        var completions = 0;

        // With null in place of something to fly, the completion handler must still run, and
        // exactly once, or whoever waits for the popup would never go on.
        game.Do(() => GameManager.Instance.ShowFeature<ChestRewardPopup>().SetReceiveHandler(null, () => completions++));
        game.Tap("Claim").UntilGone("ChestRewardPopup");

        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_fifth_win_opens_the_level_chest_which_stays_due_until_it_is_claimed()
    {
        // The 5 saved wins and the one played here make 6. Showing the popup takes nothing off;
        // the claim takes five, so 1 remains and the bar reads 1/5.
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Save = { ["LevelChest_Collected"] = 5 } });
        game.ClearBoard().UntilShown("LevelChestRewardPopup").UntilShown("LevelChestRewardPopup/Claim");
        var boosters = Boosters(game);
        Assert.Equal((6, 0), (game.Read(LevelChest.LevelCollected), game.Saved.Coins));

        game.Tap("LevelChestRewardPopup/Claim");
        Assert.Equal((1, 100, boosters + 1), (game.Read(LevelChest.LevelCollected), game.Saved.Coins, Boosters(game)));
        game.UntilGone("LevelChestRewardPopup").Until(() => game.Text("ChestBar") == "1/5");
    }

    [Fact]
    public void The_in_place_panels_pay_a_full_chest_and_send_the_player_off_to_fill_an_empty_one()
    {
        // 5100 stars against the ladder's last step of 5000 leave 100, and the target returns to
        // 3000. This step pays 200 coins and two boosters.
        using var game = Playthrough.AtHome(new() { Level = 8, Stars = 5100, Save = { ["StarChest_Target"] = 5000 } });
        var boosters = Boosters(game.UntilHomeReady());

        game.Do(() => GameManager.Instance.ShowFeature<StarChestPanel>()).Tap("Claim").Tap("Continue");
        game.Until(() => game.CanTap("PlayButton") && game.Text("CoinBar") == "200");
        Assert.Equal((100, 3000, boosters + 2), (game.Saved.Stars, game.Read(StarChest.Target), Boosters(game)));

        game.Do(() => GameManager.Instance.ShowFeature<LevelChestPanel>()).Wait(1).TapText("Go!").UntilShown("PreparePanel");
    }

    /// <summary>
    /// Wins waiting for the level chest beyond the wins there have been, or a chest of fewer wins, as a save edited by hand
    /// holds them, open no chest at the next win.
    /// </summary>
    [Theory]
    [InlineData("LevelChest_Collected", 1_000_000, 2, 3)]
    [InlineData("LevelChest_Collected", -7, 8, 1)]
    [InlineData("LevelChest_Target", 1, 8, 1)]
    [InlineData("LevelChest_Target", -5, 8, 1)]
    public void A_level_chest_saved_beyond_what_wins_bring_opens_at_the_fifth_win_only(
        string key, int saved, int level, int collected)
    {
        // Level 2 with a million saved wins ends at 3 after this win, so the saved number is cut
        // down to what the level allows. A saved -7 counts as 0 and becomes 1. With a saved target
        // of 1 that single win would fill the chest, yet the bar still shows 1/5.
        var setup = new GameSetup { Level = level, Save = { [key] = saved } };
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), setup);

        game.ClearBoard().Until(() => game.CanTap("Continue")).Wait(3);
        Assert.Equal((collected, $"{collected}/5"), (game.Read(LevelChest.LevelCollected), game.Text("ChestBar")));
        Assert.False(game.Has("LevelChestRewardPopup"));
    }

    /// <summary>
    /// Without a saved target the key is left out of the save altogether, so the game falls back on
    /// its own first target. Level 8 is one whose start goes through PreparePanel, which the first
    /// test waits for.
    /// </summary>
    private static Playthrough OpenStarChest(int stars, int? savedTarget = null) => Playthrough.AtHome(new()
    {
        Level = 8,
        Stars = stars,
        Save = savedTarget is { } target ? new() { ["StarChest_Target"] = target } : [],
    }).UntilHomeReady().Tap("StarChest");

    /// <summary>
    /// The three kinds are added up, so a test can check how many boosters a chest gave without
    /// depending on which kind it was.
    /// </summary>
    private static int Boosters(Playthrough game) =>
        game.Read(() => Player.Boosters.hammer + Player.Boosters.clock + Player.Boosters.bonus);
}
