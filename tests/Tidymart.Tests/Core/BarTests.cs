/*
 * Checks the text of the heart and coin bars against the saved state, the clock and the currency
 * calls behind them. Bars shows both in a running game with a given setup and then starts the
 * level manager. The tests let time run with Wait or jump with Skip, and read the text that a
 * player would see.
 */
using Tidymart.Engine.Sound;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Data;
using Tidymart.Playtest;

namespace Tidymart.Tests.Core;

public sealed class BarTests
{
    /// <summary>
    /// A second and a half has run when the text is read, and part seconds are dropped: 30:00 shows
    /// as 29:58, and 3911 seconds, or 1:05:11, as 01:05:09. Hours go on past a day, so 90,002
    /// seconds show as 25:00:00.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "Full 5", false)]
    [InlineData(3, 0, "29:58 3", true)]
    [InlineData(2, 61, "00:59 ∞", false)]
    [InlineData(5, 3911, "01:05:09 ∞", false)]
    [InlineData(5, 90_002, "25:00:00 ∞", false)]
    public void The_heart_bar_shows_the_lives_and_their_countdown(int hearts, int unlimitedSeconds, string text, bool hasPlus)
    {
        using var game = Bars(new() { Hearts = hearts, UnlimitedLives = TimeSpan.FromSeconds(unlimitedSeconds) }).Wait(1.5f);

        Assert.Equal((text, hasPlus), (game.Text("HeartBar"), game.CanTap("HeartBar")));
    }

    [Fact]
    public void The_heart_bar_follows_the_end_of_unlimited_lives_and_the_last_refill()
    {
        using var game = Bars(new() { Hearts = 4, UnlimitedLives = TimeSpan.FromMinutes(1) }).Wait(0.5f);

        // The next heart is counted down during the unlimited minute too: ten minutes and half a
        // second later, 19:59 of its 30 minutes are left.
        Assert.Equal("19:59 4", game.Skip(TimeSpan.FromMinutes(10)).Step().Text("HeartBar"));
        Assert.Equal("Full 5", game.Skip(TimeSpan.FromMinutes(20)).Text("HeartBar"));
    }

    /// <summary>
    /// A clock set back while the game runs finds the next heart or the end of unlimited lives as a restart would: no
    /// further ahead than its rule allows, and due when that time has passed.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 365, "30:00 4", 31)]
    [InlineData(5, 3600, 400, "24:00:00 ∞", 24 * 60 + 1)]
    public void A_clock_set_back_meanwhile_leaves_the_countdown_its_period_only(
        int hearts, int unlimitedSeconds, int daysBack, string text, int minutesToFull)
    {
        using var game = Bars(new() { Hearts = hearts, UnlimitedLives = TimeSpan.FromSeconds(unlimitedSeconds) }).Wait(1);

        game.Clock.UtcNow -= TimeSpan.FromDays(daysBack);
        Assert.Equal(text, game.Step().Text("HeartBar"));
        Assert.Equal("Full 5", game.Skip(TimeSpan.FromMinutes(minutesToFull)).Step().Text("HeartBar"));
    }

    [Fact]
    public void The_coin_bar_waits_for_a_refresh_and_counts_on_from_the_number_shown()
    {
        using var game = Bars(new() { Coins = 1000 });

        CurrencyManager.Instance.AddCoin(400, refresh: false);
        Assert.Equal("1000", game.Wait(1).Text("CoinBar"));
        CurrencyManager.Instance.RefreshCoin();
        // Three quarters of the way is covered in half a second: 300 of the 400 coins added.
        Assert.Equal("1300", game.Wait(0.5f).Text("CoinBar"));
        CurrencyManager.Instance.AddCoin(-500);
        // The new count starts from the 1300 on show and not from the 1400 owned; three quarters
        // of the way down to 900 is 1000.
        Assert.Equal("1000", game.Wait(0.5f).Text("CoinBar"));
        Assert.Equal("900", game.Wait(0.5f).Text("CoinBar"));
    }

    [Theory]
    [InlineData(50, 1)]
    [InlineData(-50, 0)]
    public void Only_a_gain_of_coins_is_heard(int change, int sounds)
    {
        using var game = Bars(new() { Coins = 100 });

        CurrencyManager.Instance.AddCoin(change);

        // Looks at the clip that a player was given and not at whether it still sounds, so the
        // length of the clip does not matter.
        Assert.Equal(sounds, game.FindAll<SoundPlayer>().Count(player => player.Clip?.Name == nameof(AudioEnum.CoinSpread)));
    }

    private static Playthrough Bars(GameSetup setup) => Playthrough
        .Showing(() => new Canvas { new DataManagers(), new AudioManager(), new Row { new HeartBar(), new CoinBar() } }, setup)
        .Do(() => LevelManager.Instance.Init());
}
