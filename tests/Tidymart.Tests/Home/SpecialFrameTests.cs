/*
 * Checks the home screen's frame that collects goods within a limited window and pays coins for
 * them. The tests put a count of goods and an end of the window into the save, let the home screen
 * run, and read the coins, the goods left and the texts. While the window is open, five goods make
 * one payment of 100 to 200 coins; once it ends, the goods are dropped and a new window of three
 * days starts with another good.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Data.Counters;
using Tidymart.Playtest;

namespace Tidymart.Tests.Home;

public sealed class SpecialFrameTests
{
    [Theory]
    [InlineData(4, 0, 4)]
    [InlineData(5, 1, 0)]
    [InlineData(12, 2, 2)]
    public void Every_five_goods_are_paid_once_even_when_the_player_pages_away_and_back(int goods, int payments, int left)
    {
        using var game = AtHomeWith(goods, TimeSpan.FromDays(1)).UntilHomeReady();
        var pages = game.Find<PagedView>();

        // Jumps away and back one step apart, while a payment may still be under way, so that one
        // started twice would show up as too many coins.
        game.Do(() => pages.JumpTo(0)).Step().Do(() => pages.JumpTo(1)).Wait(6);

        Assert.InRange(game.Saved.Coins, 100 * payments, 200 * payments);
        Assert.Equal((left, $"{left}/5"), (GameData.Special(), game.Text("SpecialFrame/Progress")));
        Assert.Equal($"{game.Saved.Coins}", game.Text("CoinBar"));
    }

    /// <summary>
    /// A hoard that no window of wins brings, as a save edited by hand holds it, pays for what the quickest wins of a
    /// window could bring: three goods a level, a win in no less than ten seconds, for three days.
    /// </summary>
    [Theory]
    [InlineData(50_000_000)]
    [InlineData(100_000_000)]
    public void A_hoard_of_goods_beyond_a_window_of_wins_pays_only_for_such_a_window(int goods)
    {
        // Three goods per ten seconds over 259,200 seconds make 77,760 goods, or 15,552 payments.
        // Without this limit 100,000,000 goods would make 20,000,000 payments, up to 4,000,000,000
        // coins and more than an int holds.
        const int Payments = 3 * 3 * 24 * 60 * 60 / 10 / 5;
        using var game = Playthrough.AtHome(new()
        {
            Save = { ["Game_Special"] = goods },
            Prepare = _ => SpecialChallenge.SetLimitedTime(DeviceClock.Now + TimeSpan.FromDays(1)),
        });

        game.UntilHomeReady().Wait(3);
        Assert.InRange(game.Saved.Coins, 100 * Payments, 200 * Payments);
        Assert.Equal((0, "0/5"), (GameData.Special(), game.Text("SpecialFrame/Progress")));
    }

    [Fact]
    public void A_window_that_ended_meanwhile_pays_nothing_and_brings_another_good()
    {
        using var game = AtHomeWith(7, TimeSpan.FromHours(-1)).Wait(4);

        // Seven goods would have paid once in an open window; here they are lost unpaid.
        Assert.Equal((0, 0, "2d23h"), (game.Saved.Coins, GameData.Special(), game.Text("SpecialFrame/TimeLeft")));
        Assert.NotEqual("_11", GameData.CurrentSpecial());
    }

    [Fact]
    public void A_window_that_ends_on_screen_is_renewed_at_once()
    {
        using var game = AtHomeWith(3, TimeSpan.FromHours(1)).Wait(1).Skip(TimeSpan.FromHours(1)).Wait(1);

        Assert.Equal((0, "2d23h"), (GameData.Special(), game.Text("SpecialFrame/TimeLeft")));
        Assert.Matches("^_0[234]$", GameData.CurrentSpecial());
    }

    /// <summary>
    /// A negative windowLeft gives a window that is already over when the home screen comes up.
    /// </summary>
    private static Playthrough AtHomeWith(int goods, TimeSpan windowLeft) => Playthrough.AtHome(new()
    {
        Prepare = _ =>
        {
            GameData.SetSpecial(goods);
            SpecialChallenge.SetLimitedTime(DeviceClock.Now + windowLeft);
        },
    });
}
