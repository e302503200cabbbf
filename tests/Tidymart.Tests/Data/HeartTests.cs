/*
 * Checks how hearts refill, run out and become unlimited under LevelManager. Each test starts a
 * simulated game through DataRig, acts on the manager or moves the game's clock, then compares the
 * saved count, the status or the times that the manager's events report. A heart comes back every
 * 30 minutes, up to a stock of five. Some tests restart the game halfway, so the manager is looked
 * up at each use instead of being kept.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Data.Modules;
using Tidymart.Playtest;

namespace Tidymart.Tests.Data;

public sealed class HeartTests
{
    private static LevelManager Hearts => LevelManager.Instance;

    /// <summary>
    /// Each full 30 minutes away is worth one heart, and a countdown that came due begins again
    /// from 30 on return: 40 minutes turn 3 hearts into 4 and show 30, not 20. After 29 minutes
    /// nothing is due, so 1 is left. A full stock reports no refill time, which leaves shown at
    /// null.
    /// </summary>
    [Theory]
    [InlineData(2, 29, 2, 1)]
    [InlineData(3, 40, 4, 30)]
    [InlineData(0, 100, 3, 30)]
    [InlineData(2, 100, 5, null)]
    [InlineData(4, 95, 5, null)]
    public void Hearts_return_while_the_game_is_closed(int hearts, int minutesAway, int heartsAfter, int? minutesToNext)
    {
        using var game = DataRig.Start(new() { Hearts = hearts });
        game.Restart(after: TimeSpan.FromMinutes(minutesAway)).SignIn();

        int? shown = null;
        Hearts.m_OnRefillTimeChange += left => shown = (int)Math.Round(left.TotalMinutes);
        game.Step();
        Assert.Equal((heartsAfter, minutesToNext), (game.Saved.Hearts, shown));
    }

    /// <summary>A count that the game never writes, with a refill long past, would wrap round below zero.</summary>
    [Theory]
    [InlineData(int.MaxValue, LevelManager.MaxHearts)]
    [InlineData(-3, 3)]
    public void Hearts_saved_beyond_their_bounds_are_held_to_them(int saved, int heartsAfter)
    {
        // The saved moment is when the next heart falls due, so 61 minutes past it are worth three
        // hearts, due at 0, 30 and 60 minutes. The -3 has to be raised to 0 before they are added,
        // or the sum would be 0.
        var record = new LevelPlayData { level = 3, heart = saved, heartRefill = new GameSetup().UtcNow.AddMinutes(-61) };
        using var game = DataRig.Start(new() { Save = { ["LevelPlay"] = record } }).SignIn();
        Assert.Equal((heartsAfter, true), (game.Saved.Hearts, Hearts.HeartAvailable()));
    }

    [Fact]
    public void Only_the_first_loss_starts_the_countdown()
    {
        using var game = DataRig.Start();
        Hearts.AddHeart(-1);
        // Losing nine of four hearts leaves 0. The countdown still runs from the first loss, so
        // the next heart comes at minute 30 and not at minute 50.
        game.Skip(TimeSpan.FromMinutes(20)).Do(() => Hearts.AddHeart(-9));
        Assert.False(Hearts.HeartAvailable());

        Assert.Equal(0, game.Skip(TimeSpan.FromMinutes(9)).Saved.Hearts);
        Assert.Equal(1, game.Skip(TimeSpan.FromMinutes(1)).Saved.Hearts);
        // This is minute 59, one short of the second heart, so the power cut may neither lose the
        // first heart nor bring the next one early.
        Assert.Equal(1, game.Skip(TimeSpan.FromMinutes(29)).RestartAfterPowerCut().SignIn().Saved.Hearts);
    }

    [Theory]
    [InlineData(31, 3)]
    [InlineData(-600, 2)]
    public void The_countdown_follows_the_device_clock(int minutesSetAhead, int heartsAfter)
    {
        using var game = DataRig.Start(new() { Hearts = 2 }).SignIn();
        // Moving the clock itself stands for a changed device time: 31 minutes ahead earn a heart,
        // while ten hours back take none away.
        game.Clock.UtcNow += TimeSpan.FromMinutes(minutesSetAhead);
        Assert.Equal(heartsAfter, game.Step().Saved.Hearts);
    }

    [Fact]
    public void Unlimited_lives_cost_nothing_outlast_a_restart_and_then_hand_back_to_the_countdown()
    {
        using var game = DataRig.Start(new() { Hearts = 1, UnlimitedLives = TimeSpan.FromMinutes(10) });
        // The two hours are added to the 10 minutes left, so unlimited lives end at minute 130.
        // Until then a loss takes nothing and the countdown adds nothing; afterwards one overdue
        // heart arrives, not one for each 30 minutes that passed.
        Hearts.AddHeartImmortal(2);
        Hearts.AddHeart(-1);
        game.Restart().SignIn().Skip(TimeSpan.FromMinutes(129));
        Assert.Equal((HeartStatus.Immortal, 1), (Hearts.Status, game.Saved.Hearts));

        game.Skip(TimeSpan.FromMinutes(1)).Step();
        Assert.Equal((HeartStatus.NotFull, 2), (Hearts.Status, game.Saved.Hearts));
    }

    [Fact]
    public void Hearts_gained_while_lives_are_unlimited_fill_the_stock_and_leave_them_unlimited()
    {
        using var game = DataRig.Start(new() { Hearts = 0, UnlimitedLives = TimeSpan.FromMinutes(10) });
        Assert.True(Hearts.HeartAvailable());

        Hearts.AddHeart(9);
        Assert.Equal((HeartStatus.Immortal, 5), (Hearts.Status, game.Saved.Hearts));
        game.Skip(TimeSpan.FromMinutes(10)).Step();
        Assert.Equal(HeartStatus.Full, Hearts.Status);
    }

    /// <summary>
    /// A grant moves the saved end but not the time shown, which follows at the refresh. With 30
    /// minutes left, an hour bought in between and two grants of 60, the result is 30 + 60 + 120 =
    /// 210, so the refresh may not add the grants again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 120)]
    [InlineData(30, 0, 150)]
    [InlineData(30, 1, 210)]
    public void Granted_minutes_show_when_refreshed_and_count_once(int minutesLeft, int hoursBoughtBetween, int minutesAfter)
    {
        using var game = DataRig.Start(new() { UnlimitedLives = TimeSpan.FromMinutes(minutesLeft) });
        var shown = 0;
        Hearts.m_OnImmortalTimeChange += left => shown = (int)Math.Round(left.TotalMinutes);
        Hearts.AddDataHeartImmortal(60);
        Hearts.AddDataHeartImmortal(60);
        game.Step();
        Assert.Equal(minutesLeft, shown);

        if (hoursBoughtBetween > 0)
        {
            Hearts.AddHeartImmortal(hoursBoughtBetween);
        }

        // The refreshed time has to appear even while the time scale is zero.
        Time.Scale = 0;
        Hearts.RefreshHeartImmortal();
        game.Wait(2);
        Assert.Equal(minutesAfter, shown);
        Assert.Equal(minutesAfter, Math.Round((game.Saved.LevelPlay.heartImmortal - DeviceClock.Now).TotalMinutes));
    }

    [Fact]
    public void A_document_that_arrives_after_the_hearts_began_restarts_their_countdown()
    {
        using var game = DataRig.Start();
        // The document's refill lies ten minutes ahead of the game's clock, so its third heart is
        // due after exactly the skip below.
        game.PutDocument(DataRig.DeviceId, ("level", 40), ("heart", 2), ("heart_refill", "03/11/2026 12:10:00"));
        Assert.True(Hearts.HeartAvailable());

        Assert.Equal(2, game.SignIn().Saved.Hearts);
        Assert.Equal(3, game.Skip(TimeSpan.FromMinutes(10)).Saved.Hearts);
    }

    [Fact]
    public void Loading_a_level_forgets_the_last_win()
    {
        using var game = DataRig.Start();
        Hearts.IsWin = true;
        // Setting the index clears IsWin as a side effect, so a caller that needs the last win
        // must read it first.
        Hearts.LevelIndex = 7;
        Assert.False(Hearts.IsWin);
    }
}
