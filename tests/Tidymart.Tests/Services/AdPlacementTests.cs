/*
 * Walks a scripted player past the places that show ads and compares the placement names that
 * reached the analytics outbox. Each test drives the game by taps through a Playthrough, closing
 * every ad before moving on, and ends by reading the whole record with Placements. Because names
 * are compared in the order they were recorded, moving a tap also moves a name in the expected
 * string. The last test checks the banner instead, which is read from the platform and not from
 * the outbox.
 */
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Purchase;
using Tidymart.Game.Home.LuckySpin;
using Tidymart.Game.Home.Offers;
using Tidymart.Platform.Outgoing;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;
using Tidymart.Tests.Home;

namespace Tidymart.Tests.Services;

/// <summary>Reports know each place that shows an ad by its name, so a player goes to each.</summary>
public sealed class AdPlacementTests
{
    /// <summary>
    /// Game time let pass after one ad before a test expects an interstitial to follow it.
    /// </summary>
    private static readonly TimeSpan s_PastCap = TimeSpan.FromMinutes(2);

    [Fact]
    public void The_ads_at_home()
    {
        using var game = Playthrough.AtHome(new() { Level = 12, Hearts = 2, Stars = 3000 }).UntilHomeReady();

        // Closing the settings brings the only interstitial of this walk; the five ads below go
        // through SkipAd and land right of the bar.
        game.Tap("Settings").Tap("SettingPanel/Close").CloseAd();
        SkipAd(game.Tap("HeartBar"), "WatchAd").Tap("OutOfHeartPanel/Close");
        SkipAd(game.OpenPrepare(), "PreparePanel/WatchAd").Tap("PreparePanel/Close").UntilGone("PreparePanel");
        // Set before the panel opens, so the next spin is still an hour away and the panel has an
        // ad to offer.
        Spin.SetTimeNextSpin(game.Clock.UtcNow.AddHours(1));
        SkipAd(game.OpenPopup<SpinPanel>(), "SpinPanel/WatchAd").Tap("SpinPanel/Close");
        SkipAd(game.Tap("StarChest").UntilShown("ChestRewardPopup"), "WatchAd").Tap("Claim").UntilGone("StarChestPopup");
        SkipAd(game.OpenShopPage().ScrollTo("CoinAdObject").Tap("CoinAdObject/Free"), "CoinAdObject/WatchAd");

        Assert.Equal("setting | heart_fill Booster spin ChestRewardPopup shop_coin", Placements(game));
    }

    [Fact]
    public void The_ads_for_boosters_and_skills()
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        ItemInShop[] wares =
        [
            ItemInShop.HammerBooster, ItemInShop.BonusBooster, ItemInShop.ClockBooster,
            ItemInShop.Hint, ItemInShop.TimeStop, ItemInShop.Shuffle, ItemInShop.Transform,
        ];

        var panel = GameManager.Instance.ShowFeature<ResourcePurchasePanel>();
        foreach (var ware in wares)
        {
            // One open panel serves all the wares: changing its type decides which name the next
            // ad is reported under.
            panel.Type = ware;
            SkipAd(game, "WatchAd");
        }

        Assert.Equal(
            " | booster_hammer booster_bonus booster_ skill_hint skill_timeStop skill_shuffle skill_transform", Placements(game));
    }

    [Fact]
    public void The_ads_of_a_level_that_is_lost_tried_again_and_left()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Locked());

        // The lock shows its rewarded ad on the tap itself, with no WatchAd button between, hence
        // CloseAd without SkipAd.
        game.TapAt(game.FindAll<ShelfLock>()[0].ScreenCentre).CloseAd();
        SkipAd(game.RunOutOfTime(), "RevivePanel/WatchAd").Skip(s_PastCap);
        // The revive panel has to be closed twice before its interstitial shows.
        game.Tap("RevivePanel/Close").Tap("RevivePanel/Close").CloseAd().Skip(s_PastCap);
        game.Tap("PreparePanel/Close").UntilScene(SceneId.Home).UntilSwitched();
        game.Do(() => GameManager.Instance.LoadInGame()).UntilSwitched().UntilLevelReady().Do(game.Level.OnStartInteract);
        game.Tap("Pause").Tap("Quit").Wait(1).Tap("Quit").CloseAd();

        Assert.Equal("revive quit | block_shelf revive_1", Placements(game));
    }

    [Theory]
    [InlineData("Continue", "win_continue")]
    [InlineData("Close", "win_close")]
    public void The_ads_of_a_win(string button, string placement)
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal()).ClearBoard().UntilShown("RatePanel");

        game.Tap("RatePanel/Close").CloseAd();
        // Both cases share the path up to here, and only the button that leaves the win panel
        // changes the second interstitial's name.
        SkipAd(game, "Claim").Wait(1).Skip(s_PastCap).Tap($"WinPanel/{button}").CloseAd().UntilScene(SceneId.Home);

        Assert.Equal($"rate {placement} | win_bonus", Placements(game));
    }

    [Fact]
    public void The_banner_shows_with_popups_at_home_and_leaves_the_tabs_with_the_last_of_them()
    {
        using var game = ShopRig.Customer().OpenPopup<TrainingDealPopup>();

        game.Tap("TrainingDealPopup/Buy").Buy().UntilGone("TrainingDealPopup").Wait(1);
        Assert.True(game.Platform.IsBannerOnScreen);

        game.Tap("NotiPanel/Continue").UntilGone("NotiPanel").Step(2);
        Assert.False(game.Platform.IsBannerOnScreen);
    }

    /// <summary>
    /// The argument is evaluated first, so a panel opened in the call is already up while this
    /// waits for a rewarded ad to be ready.
    /// </summary>
    private static Playthrough SkipAd(Playthrough game, string button) => game.UntilRewardedReady().Tap(button).CloseAd();

    /// <summary>The placements of the interstitials shown, a bar, and those of the rewarded ads.</summary>
    private static string Placements(Playthrough game)
    {
        return $"{Of("ad_inter_show")} | {Of("ads_reward_show")}";

        // With no matching records the join is empty, so a run without interstitials starts with a
        // space and the bar.
        string Of(string name) => string.Join(' ', game.Platform.Outbox.Read(OutboxChannel.Analytics)
            .Where(record => (string?)record["name"] == name)
            .Select(record => (string?)record["parameters"]!["placement"]));
    }
}
