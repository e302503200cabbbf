/*
 * Checks how golden goods brought home fill the tiers of the weekly collection, what they pay, and
 * how a week gives way to the next. WithTiers replaces the reward table with small tiers, and
 * Collecting sets the saved tier and the goods in it. Goods are settled on the way home, where the
 * current and the previous reward are compared through the bar, the panel and the saves. Coins are
 * saved before the player taps Claim, so some tests read the balance first.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Features.GoldenCollection;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Flow;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;

namespace Tidymart.Tests.Features;

public sealed class GoldenCollectionTests
{
    private const string Progress = "GoldenCollectionBar/Progress";

    [Theory]
    [InlineData(1, "4/5", 0)]
    [InlineData(2, "0/10", 1)]
    [InlineData(16, "4/20", 11)]
    [InlineData(99, "Complete!", 111)]
    public void Goods_are_counted_into_the_bar_and_each_tier_filled_is_paid(int goods, string shown, int coins)
    {
        // Goods carry over from tier to tier. With 3 saved, 16 more make 19; less 5 and 10, that
        // leaves 4 of 20, and the two tiers pay 1 + 10 = 11. With 99 the ladder is full and pays
        // 111.
        using var game = Playthrough.AtHome(WithTiers(5, 10, 20).Collecting(0, 3)).BringHomeGoldenGoods(goods);
        // The bar starts from the old count and moves only as the goods arrive.
        Assert.Equal("3/5", game.Text(Progress));
        if (coins > 0)
        {
            game.UntilShown("GoldenCollectionPanel/Claim").Tap("GoldenCollectionPanel/Claim");
        }

        Assert.Equal((shown, coins), (game.UntilHomeReady().Text(Progress), game.Saved.Coins));
        Assert.Equal($"{coins}", game.Wait(1.5f).Text("CoinBar"));
    }

    [Fact]
    public void The_goods_of_a_won_level_reach_the_collection_and_their_quest()
    {
        var setup = WithTiers(50).Collecting(0, 3).WithQuests((TypeQuest.CollectGood, 0));
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), setup);
        game.Do(game.Level.GameHandle.OnSendSpecial).ClearBoard().UntilShown("LoadingWin");

        var goods = GameData.Special();
        // The number of goods in the level is not fixed, so the checks below are made against the
        // number found.
        Assert.InRange(goods, 1, 6);
        Assert.Equal(3 + goods, GoldenCollectionUtils.LoadCurrentReward().progress);
        Assert.Equal(goods, DailyQuestManager.Instance.GetDailyQuestData(TypeQuest.CollectGood).value);
    }

    [Fact]
    public void A_power_cut_just_after_the_settlement_loses_nothing_and_pays_nothing_twice()
    {
        using var game = Playthrough.AtHome(WithTiers(5, 10).Collecting(0, 3)).UntilHomeReady();
        GoldenCollectionManager.Instance.AddSpecial(4);
        // The previous reward reaching tier 1 tells that the settlement has been saved; the power
        // goes before anything more is waited for. 3 + 4 goods fill the 5, pay 1 coin and leave 2.
        game.Do(GameManager.Instance.LoadHome).Until(() => GoldenCollectionUtils.LoadPreviousReward().index == 1);
        game.RestartAfterPowerCut().PassIntro().UntilHomeReady().Wait(2);
        Assert.Equal((1, "2/10"), (game.Saved.Coins, game.Text(Progress)));
    }

    [Fact]
    public void The_week_rolls_over_under_the_open_list_of_a_single_tier_and_again_between_launches()
    {
        using var game = Playthrough.AtHome(WithTiers(5).Collecting(0, 3)).UntilHomeReady();
        game.Tap("GoldenCollectionBar").Wait(1).Skip(TimeSpan.FromDays(4)).Wait(1);
        // Both the bar and the list that was already open must drop the 3 goods of the old week.
        Assert.Equal(("0/5", "0/5"), (game.Text(Progress), game.Text("GoldenCollectionRewardPanel/Progress")));

        // It is Sunday noon, and a week that begins on a Sunday lasts until the next.
        Assert.Equal(new DateTime(2026, 3, 22, 23, 59, 0), GoldenCollectionUtils.LoadLimitedTime());
        Assert.Matches("^_0[234]$", GameData.CurrentSpecial());

        GoldenCollectionManager.Instance.AddSpecial(2);
        // Eight days after Sunday the 15th is Monday the 23rd, past the end on the 22nd, so the 2
        // new goods lapse as well.
        game.Restart(TimeSpan.FromDays(8)).PassIntro().UntilHomeReady();
        Assert.Equal("0/5", game.Text(Progress));
        Assert.Equal(new DateTime(2026, 3, 29, 23, 59, 0), GoldenCollectionUtils.LoadLimitedTime());
    }

    [Theory]
    [InlineData(3, 0, 4, 0, "4/20")]
    [InlineData(-1, 0, 4, 0, "4/5")]
    [InlineData(0, 1_000_000_000, 2, 1, "1/10")]
    [InlineData(1, int.MaxValue, 12, 10, "11/20")]
    public void A_saved_position_off_the_ladder_is_held_to_it_and_a_win_pays_only_what_play_would(
        int tier, int goods, int won, int coins, string shown)
    {
        // A tier is held to 0 to 2, and goods to one less than the tier needs. A billion goods in
        // the first tier become 4, so 2 more pay 1 coin and leave 1 of 10; in the second they
        // become 9, and 12 more leave 11 of 20.
        using var game = Playthrough.AtHome(WithTiers(5, 10, 20).Collecting(tier, goods)).BringHomeGoldenGoods(won);
        Assert.Equal(coins, game.Saved.Coins);
        if (coins > 0)
        {
            game.UntilShown("GoldenCollectionPanel/Claim").Tap("GoldenCollectionPanel/Claim");
        }

        Assert.Equal(shown, game.UntilHomeReady().Text(Progress));
    }

    [Fact]
    public void A_week_that_ended_off_the_ladder_still_rolls_over()
    {
        // Only the two rewards are saved, with no end of the week. A new week has to start at 0/5,
        // not at the 3/10 that holding tier 12 to the last one would give.
        var setup = WithTiers(5, 10) with
        {
            Save = new()
            {
                [GoldenCollectionUtils.GC_REWARD] = new GCRewardData(12, 3),
                [GoldenCollectionUtils.GC_PREVIOUS_REWARD] = new GCRewardData(12, 3),
            },
        };
        using var game = Playthrough.AtHome(setup).UntilHomeReady();
        Assert.Equal("0/5", game.Text(Progress));
        Assert.True(GoldenCollectionUtils.LoadLimitedTime() > game.Read(() => GoldenCollectionUtils.Now()));
    }

    /// <summary>The tiers pay 1, 10 and 100 coins, so that a balance tells how often each was paid.</summary>
    private static GameSetup WithTiers(params int[] sizes)
    {
        var tiers = sizes.Select((size, i) =>
            $$"""{"maxProgress":{{size}},"typeReward":"Gold","icon":"icons/coin","amount":{{Math.Pow(10, i)}}}""");
        return new() { Assets = new() { ["data/golden-collection.json"] = $$"""{"rewards":[{{string.Join(',', tiers)}}]}""" } };
    }
}
