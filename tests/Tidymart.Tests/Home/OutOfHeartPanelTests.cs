/*
 * Drives the popup that refills hearts through a simulated player at home, and checks both the
 * screen and the save. The tests start from a chosen stock of hearts and coins, open the popup,
 * act by taps or by moving the clock, and wait a moment before they read the result. A full stock
 * is five hearts, and a missing heart costs 200 coins.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Hearts;
using Tidymart.Game.Home.Shop;
using Tidymart.Playtest;

namespace Tidymart.Tests.Home;

public sealed class OutOfHeartPanelTests
{
    /// <summary>
    /// With 3 hearts and 350 coins two hearts are missing, but only one can be paid for, so the
    /// price reads 200 rather than 400 and 150 coins stay.
    /// </summary>
    [Theory]
    [InlineData(3, 1000, "400", 5, 600)]
    [InlineData(3, 350, "200", 4, 150)]
    [InlineData(0, 150, "200", 0, 150)]
    public void Refill_buys_the_hearts_the_player_can_afford(int hearts, int coins, string price, int heartsAfter, int coinsAfter)
    {
        using var game = Playthrough.AtHome(new() { Hearts = hearts, Coins = coins });
        Assert.Equal(price, game.Tap("HeartBar").Wait(1).Text("Pay"));

        game.Tap("Pay").Wait(1);

        // Unchanged hearts mean that nothing could be bought: the popup then stays open and the
        // coin shop shows as well.
        Assert.Equal(heartsAfter == hearts, game.Shows<OutOfHeartPanel>());
        Assert.Equal(heartsAfter == hearts, game.Shows<MiniShopPopup>());
        Assert.Equal((heartsAfter, coinsAfter), (game.Restart().Saved.Hearts, game.Saved.Coins));
    }

    [Fact]
    public void Only_an_ad_watched_to_its_end_brings_a_heart()
    {
        using var game = Playthrough.AtHome(new() { Hearts = 1 }).UntilRewardedReady().Tap("HeartBar");

        game.Tap("WatchAd").Wait(1).CloseAd().Wait(1);
        Assert.Equal((1, true), (game.Saved.Hearts, game.Shows<OutOfHeartPanel>()));

        game.UntilRewardedReady().Tap("WatchAd").WatchAd().Wait(1);
        Assert.Equal((2, false), (game.Saved.Hearts, game.Shows<OutOfHeartPanel>()));
    }

    [Fact]
    public void The_open_popup_follows_hearts_that_come_by_themselves()
    {
        using var game = Playthrough.AtHome(new() { Hearts = 3, Coins = 1000 }).Tap("HeartBar");
        var refill = TimeSpan.FromMinutes(LevelManager.RefillMinutes);

        // One refill time brings the fourth heart, so the price falls from two missing hearts to
        // one.
        Assert.Equal("200", game.Skip(refill).Wait(1).Text("Pay"));

        Assert.Equal("Full", game.Skip(refill).Wait(1).Text("OutOfHeartPanel/Time"));
        Assert.False(game.Shows("Pay"));
    }

    [Fact]
    public void Unlimited_lives_show_their_whole_days_as_hours()
    {
        using var game = Playthrough.AtHome(new() { UnlimitedLives = TimeSpan.FromHours(25.5) });

        game.Do(() => GameManager.Instance.ShowFeature<OutOfHeartPanel>()).Wait(1);

        Assert.StartsWith("25:29:", game.Text("OutOfHeartPanel/Time"));
        Assert.Equal(("∞", false), (game.Text("OutOfHeartPanel/Amount"), game.Shows("Pay")));
    }
}
