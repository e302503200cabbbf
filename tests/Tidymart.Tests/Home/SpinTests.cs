/*
 * Tests the lucky wheel: how draws map to prizes, how free and ad spins are rationed, and what its
 * buttons show. The panel offers an ad spin only while the free one is waiting, so tests about ads
 * first spend the free spin or store a time for the next one. Collect sits out a spin and reads
 * the prize from the wheel's picture, which lets the tests compare the save with whatever came up.
 */
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Home.LuckySpin;
using Tidymart.Game.Home.Offers;
using Tidymart.Playtest;

namespace Tidymart.Tests.Home;

public sealed class SpinTests
{
    /// <summary>
    /// The counts add up to the 100 possible draws, so each is a chance in percent. The slots stand
    /// in the order in which rising draws first reach them, which is not the order of their angles.
    /// </summary>
    [Fact]
    public void The_draws_fall_on_the_slots_by_their_chances() => Assert.Equal(
        [(0, 24), (45, 10), (90, 20), (135, 10), (315, 15), (225, 10), (270, 10), (180, 1)],
        Enumerable.Range(0, 100).CountBy(draw => (int)SpinPrize.Of(draw).Angle).Select(slot => (slot.Key, slot.Value)));

    [Fact]
    public void A_day_has_one_free_spin_and_three_for_ads_and_each_pays_what_stands_under_the_pointer()
    {
        using var game = ShopRig.Customer().OpenPopup<SpinPanel>();
        Assert.False(game.Shows("SpinPanel/WatchAd"));
        List<ItemReward> won = [.. Collect(game.Tap("SpinPanel/Free"))];
        Assert.Equal("11h59m", game.Text("SpinPanel/Free"));
        game.Tap("SpinPanel/Free").UntilSays("isn't ready yet");
        for (var ads = 0; ads < Spin.MaxAdSpins; ads++)
        {
            Assert.Contains($"{ads}/3", game.TextsIn("SpinPanel/WatchAd"));
            won.AddRange(Collect(game.UntilRewardedReady().Tap("SpinPanel/WatchAd").WatchAd()));
        }

        Assert.False(game.Shows("SpinPanel/WatchAd"));
        game.Restart(TimeSpan.FromHours(12)).PassIntro().OpenPopup<SpinPanel>();
        Assert.Equal("Free", game.Text("SpinPanel/Free"));
        // The prizes are not fixed, so the expected totals come from what Collect read. Skills are
        // counted by reward and not by amount, which holds as long as a skill reward brings one.
        Assert.Equal(won.Where(item => item.type == ItemInShop.Coin).Sum(item => item.amount), game.Saved.Coins);
        Assert.Equal(won.Count(item => item.type.AsSkill() is not null), game.Saved.Skills.TotalAmount());
    }

    /// <summary>Ad spins saved below none, as a save edited by hand holds them, leave the day its three and no more.</summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void Ad_spins_saved_below_none_leave_the_day_its_three(int saved)
    {
        using var game = Playthrough.AtHome(new() { Level = 12, Save = { ["Spin_AdWatched"] = saved } }).UntilHomeReady();
        // A free spin five hours away is what makes the panel show its ad button.
        Spin.SetTimeNextSpin(game.Clock.UtcNow.AddHours(5));
        game.OpenPopup<SpinPanel>();
        Assert.Contains("0/3", game.TextsIn("SpinPanel/WatchAd"));

        var spins = 0;
        // The upper bound ends the loop after a fourth spin if the button never goes away, so that
        // a broken limit fails the test instead of running on.
        for (; game.Shows("SpinPanel/WatchAd") && spins <= Spin.MaxAdSpins; spins++)
        {
            Collect(game.UntilRewardedReady().Tap("SpinPanel/WatchAd").WatchAd());
        }

        Assert.Equal(Spin.MaxAdSpins, spins);
    }

    [Fact]
    public void An_ad_that_is_closed_early_or_missing_leaves_the_panel_free()
    {
        using var game = ShopRig.Customer();
        Spin.SetTimeNextSpin(game.Clock.UtcNow.AddHours(1));
        game.OpenPopup<SpinPanel>().UntilRewardedReady().Tap("SpinPanel/WatchAd").CloseAd().UntilSays("No ad right now");

        // The next ad has not loaded yet.
        game.Do(game.Find<SpinPanel>().OnAdsSpin).Step();
        // Neither the ad closed early nor the missing one counts as one of the day's three.
        Assert.Equal((null, 0), (game.Platform.AdOnScreen, Spin.AdWatched()));
        game.Tap("SpinPanel/Close").UntilGone("SpinPanel");
    }

    [Fact]
    public void A_stored_wait_for_ad_spins_counts_down_on_the_ad_button()
    {
        using var game = ShopRig.Customer();
        // Five hours outlast the 91 minutes skipped below, so the ad button is still there when
        // its own wait has run out.
        Spin.SetTimeNextSpin(game.Clock.UtcNow.AddHours(5));
        game.Saves.Save("NextRewardAds", game.Clock.UtcNow.AddMinutes(90));
        game.OpenPopup<SpinPanel>();
        Assert.Contains("01h29m", game.TextsIn("SpinPanel/WatchAd"));
        game.Skip(TimeSpan.FromMinutes(91));
        Assert.Contains("__:__", game.TextsIn("SpinPanel/WatchAd"));
    }

    /// <summary>Sits a spin out, and returns the prize whose picture has come to rest highest.</summary>
    private static IReadOnlyList<ItemReward> Collect(Playthrough game)
    {
        game.UntilShown("NotiPanel", within: 10).Wait(1);
        // The pointer is at the top, so the winner is the slot whose picture has the greatest Y;
        // its angle must then equal the one at which the wheel stopped.
        var prize = SpinPrize.All.MaxBy(slot => game.Find($"LuckyWheel/{slot}").Position.Y)!;
        Assert.Equal(prize.Angle, game.Find<LuckyWheel>().Angle);
        Assert.Contains(prize.Rewards[0].AmountText, game.TextsIn("NotiPanel"));
        game.Tap("Continue").UntilGone("NotiPanel");
        return prize.Rewards;
    }
}
