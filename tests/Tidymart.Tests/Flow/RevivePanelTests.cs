/*
 * Covers what happens when a level runs out of time: the revive offers, their payment, giving up
 * and the retry. RunOutOfTime brings on the loss, and Standing sums up the state, hearts, streak
 * and coins to compare afterwards. The loss is already booked while the offer is on screen, with a
 * heart and the streak gone, and a revive gives both back. The tests therefore compare the whole
 * tuple rather than single values.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Data;
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Shop;
using Tidymart.Game.Kit;
using Tidymart.Game.Levels;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;

namespace Tidymart.Tests.Flow;

public sealed class RevivePanelTests
{
    [Fact]
    public void A_level_is_revived_by_an_ad_and_by_coins_and_after_the_third_loss_is_tried_again()
    {
        // 1300 coins pay for one revive at 1000 and leave 300, and the streak of 2 shows whether
        // each revive restores it.
        using var game = Playthrough.InLevel(FixtureBoards.Normal(pairs: 20), new() { Coins = 1300, WinStreak = 2 });

        Assert.Equal("60s x1", game.RunOutOfTime().Text("Offer"));
        game.Tap("RevivePanel/WatchAd").WatchAd().UntilGone("RevivePanel");
        Assert.Equal((GameState.Play, 5, 2, 1300), Standing(game));
        // A range, since the clock may already run while the panel closes.
        Assert.InRange(game.Level.GameHandle.TimeLeft, 59, 60);

        Assert.Equal("90s x1", game.Wait(3).RunOutOfTime().Text("Offer"));
        // The second offer gives more time, 90 seconds instead of 60, but takes coins only.
        Assert.False(game.Shows("RevivePanel/WatchAd"));
        game.Tap("Pay").UntilGone("RevivePanel");
        Assert.Equal((GameState.Play, 5, 2, 300), Standing(game));

        // Keeps the lost level, because Retry builds a new one and the old object's destruction
        // marks the change.
        var lost = game.Wait(3).RunOutOfTime().Level;
        Assert.False(game.Has("RevivePanel"));
        game.Tap("Retry").Until(() => lost.IsDestroyed).UntilLevelReady();
        Assert.Equal((GameState.Ready, 4, 0, 300), Standing(game));
        // A retry goes straight into the level without the prepare panel.
        Assert.False(game.Has("PreparePanel"));
    }

    [Fact]
    public void Without_coins_or_a_reward_nothing_is_revived_and_the_offer_stands()
    {
        // 999 is one coin short of the price, so the single coin added later is enough to change
        // the button.
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Coins = 999 }).RunOutOfTime();

        game.Tap("RevivePanel/WatchAd").CloseAd();
        Assert.True(game.CanTap("RevivePanel/WatchAd"));
        Assert.Equal(Theme.Grey, game.Find<Button>("Pay").Hue);
        // The grey button can still be pressed: it opens the small shop instead of paying, and the
        // level stays lost.
        game.Tap("Pay").Wait(1);
        Assert.Equal((GameState.Lose, 4, 0, 999), Standing(game));

        CurrencyManager.Instance.AddCoin(1);
        game.Tap("MiniShopPopup/Close").UntilGone("MiniShopPopup");
        Assert.Equal(Theme.Green, game.Find<Button>("RevivePanel/Pay").Hue);
    }

    [Fact]
    public void The_offers_dots_lie_over_none_of_the_levels_badges_in_any_language()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Level = 12 }).RunOutOfTime().Wait(1);
        // Found once before the loop, as the panel stays open while the languages change under it.
        var dots = game.Find<PageIndex>().Parent!;

        foreach (var code in game.Read(() => Strings.Languages))
        {
            // The short wait lets the texts be laid out in the new language before their bounds
            // are measured. Hidden badges are left out, since they cover nothing.
            var badges = game.Do(() => Strings.Language = code).Wait(0.1f).FindAll<Badge>().Where(badge => badge.IsVisible);
            Assert.All(badges, badge => Assert.False(dots.ScreenBounds.Meets(badge.ScreenBounds), $"{code}: {badge}"));
        }
    }

    [Fact]
    public void A_revive_that_is_paid_takes_no_second_payment_while_the_panel_closes()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Coins = 2000 }).RunOutOfTime().Wait(1);
        // Found before the first tap, because the second press goes to the same spot on the screen
        // while the panel is closing.
        var button = game.Find("Pay");

        game.Tap(button).TapAt(button.ScreenCentre).Wait(1);

        // One payment takes 2000 to 1000; a second one would leave 0.
        Assert.Equal(1000, game.Saved.Coins);
    }

    [Theory]
    [InlineData(3, 0, 2, false)]
    [InlineData(12, 2, 3, true)]
    public void Giving_up_shows_its_cost_first_is_final_and_offers_a_retry(int level, int streak, int presses, bool seesAd)
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Level = level, WinStreak = streak, Coins = 1000 });
        var losses = 0;
        EventManager.AddListener(NormalEventName.LoseGame, () => losses++);
        game.RunOutOfTime();
        // Makes every press but the last. The first shows the losses, and with a streak a second
        // one shows the crowns, so a streak of 0 needs 2 presses in all and a streak of 2 needs 3.
        for (var press = 1; press < presses; press++)
        {
            Assert.True(game.Tap("RevivePanel/Close").Wait(1).Shows(press == 1 ? "Losses" : "Crowns"));
        }

        Assert.Equal(0, losses);
        // The last press gives up, and a tap where Pay stood follows at once. The coins must still
        // be 1000 below, so giving up cannot be undone by a late payment.
        game.Tap("RevivePanel/Close").TapAt(game.Find("Pay").ScreenCentre).Wait(1);
        Assert.Equal(seesAd, game.Platform.AdOnScreen is not null);
        (seesAd ? game.CloseAd() : game).UntilSays("Level failed");
        Assert.Equal((GameState.Lose, 4, 0, 1000), Standing(game));

        // Closing the retry offer leads home, and Retry must not be usable on the way.
        Assert.False(game.Tap("PreparePanel/Close").CanTap("Retry"));
        game.UntilScene(SceneId.Home).UntilGone("PreparePanel");
        Assert.Equal(1, losses);
    }

    /// <summary>
    /// The order is state, hearts, streak, coins; the expected tuples rely on it.
    /// </summary>
    private static (GameState, int Hearts, int Streak, int Coins) Standing(Playthrough game) =>
        (game.Level.GameHandle.State, game.Saved.Hearts, game.Saved.WinStreak, game.Saved.Coins);
}
