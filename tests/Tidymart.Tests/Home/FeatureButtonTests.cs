using Tidymart.Game.Data.Counters;
using Tidymart.Game.Home;
using Tidymart.Playtest;

namespace Tidymart.Tests.Home;

public sealed class FeatureButtonTests
{
    [Fact]
    public void The_spin_counts_down_to_ready_and_gets_its_badge()
    {
        using var game = AtHomeAfter(() => Spin.SetTimeNextSpin(DeviceClock.Now + new TimeSpan(1, 3, 5, 50)));
        Assert.Equal(("1d03h", false), (game.Text("Spin"), game.Shows("Spin/Notice")));

        Assert.Equal("02h05m", game.Skip(TimeSpan.FromHours(25)).Step().Text("Spin"));
        Assert.Matches(@"^05m\d\ds$", game.Skip(TimeSpan.FromHours(2)).Step().Text("Spin"));

        game.Skip(TimeSpan.FromMinutes(6)).Step();
        Assert.Equal(("Ready", true), (game.Text("Spin"), game.Shows("Spin/Notice")));
    }

    [Theory]
    [InlineData(1499, false)]
    [InlineData(1500, true)]
    public void The_piggy_bank_has_a_badge_from_half_full_and_goes_with_its_window(int coins, bool hasBadge)
    {
        using var game = Playthrough.AtHome().UntilHomeReady();

        game.Do(() => PiggyBank.SetCoin(coins)).Do(HomePanel.Instance.OnRefresh);

        Assert.Equal(hasBadge, game.Shows("PiggyBank/Notice"));
        Assert.False(game.Skip(TimeSpan.FromDays(3)).Step().Shows("PiggyBank"));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_level_chest_counts_up_after_the_opening(int wins, bool hasBadge)
    {
        using var game = AtHomeAfter(() => LevelChest.SetLevelCollected(wins));
        Assert.Equal("0/5", game.Text("LevelChestFeatureButton"));

        game.Wait(2.5f);

        Assert.Equal(($"{wins}/5", hasBadge), (game.Text("LevelChestFeatureButton"), game.Shows("LevelChestFeatureButton/Notice")));
    }

    private static Playthrough AtHomeAfter(Action prepare) => Playthrough.AtHome(new() { Prepare = _ => prepare() }).UntilHomeReady();
}
