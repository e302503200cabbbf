/*
 * Checks how rewards are granted, shown and written. The first two tests run the game: one grants
 * rewards directly and reads the save, the other opens a reward chest, where coins are saved at
 * the opening but shown only after the claim. The last two call the layout and text helpers with
 * no game running.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Home.Rewards;
using Tidymart.Playtest;
using static Tidymart.Game.Home.Rewards.TypeGameReward;

namespace Tidymart.Tests.Home;

public sealed class GameRewardTests
{
    [Fact]
    public void Each_kind_of_reward_is_granted_in_its_unit_and_saved()
    {
        using var game = Playthrough.AtHome(
            new() { Hearts = 4, Skills = new() { shuffle = 1 }, Boosters = new() { hammer = 1 } });
        // Taken before the grants, as the two 15-minute clock rewards must add up to 30 minutes
        // from here. The 2 seconds of tolerance below cover the time the grants take.
        var now = game.Read(() => TimeManager.Instance.Now);

        // Gold and skills count the amount as pieces even when the unit is Time: 1 shuffle and 2
        // more make 3. Lives differ by unit: 3 pieces on top of 4 hearts stop at 5, while 30 of
        // Time makes them unlimited.
        Grant(Gold, RewardUnit.Time, 200);
        Grant(Skill_Shuffle, RewardUnit.Time, 2);
        Grant(Booster_Hammer, RewardUnit.Quantity, 3);
        Grant(Booster_Clock, RewardUnit.Time, 15);
        Grant(Booster_Clock, RewardUnit.Time, 15);
        Grant(InfinityLives, RewardUnit.Quantity, 3);
        Grant(InfinityLives, RewardUnit.Time, 30);
        Grant(Chest, RewardUnit.Quantity, 7);

        var saved = game.Step().Saved;
        Assert.Equal((200, 3, 4, 5), (saved.Coins, saved.Skills.shuffle, saved.Boosters.hammer, saved.Hearts));
        Assert.Equal(now.AddMinutes(30), saved.Boosters.clockUnlimited, TimeSpan.FromSeconds(2));
        Assert.Equal(HeartStatus.Immortal, game.RestartAfterPowerCut().PassIntro().Read(() => LevelManager.Instance.Status));

        void Grant(TypeGameReward kind, RewardUnit unit, int amount) =>
            game.Do(() => GameRewardManager.Instance.UpdateRewardData(kind, unit, amount, forceUpload: false));
    }

    [Theory]
    [InlineData(TypeClaimAnimation.MoveToDestination, 10)]
    [InlineData(TypeClaimAnimation.JustScaleZero, 0)]
    public void A_chest_grants_as_it_opens_refuses_a_second_and_shows_the_coins_on_claim(TypeClaimAnimation claim, int icons)
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        var starts = 0;

        Assert.Equal((true, 500), (Open(), game.Saved.Coins));
        // While one chest is open another is refused. The count of starts and the 500 coins
        // checked after the claim show that the refused call did nothing.
        Assert.False(Open());
        Assert.Equal("0", game.UntilShown("Claim").Text("CoinBar"));
        game.Tap("Claim").UntilGone("GameRewardPanel").Wait(2);
        Assert.Equal(("500", 500, 1), (game.Text("CoinBar"), game.Saved.Coins, starts));

        Assert.True(Open());
        game.UntilShown("Claim").Tap("Claim").UntilGone("GameRewardPanel");
        // Read as soon as the panel has gone, without the wait used in the first round, so that
        // the icons are still on their way.
        Assert.Equal(icons, game.Read(() => ItemAnimationManager.Instance.Descendants<IconAnimation>().Count()));

        bool Open() => game.Read(() => ItemAnimationManager.Instance.OpenChest(
            [GameRewardConfig.Of(Gold, 500), GameRewardConfig.Of(Skill_Hint, 1)],
            TypeChest.RedBox,
            1,
            Vector2.Zero,
            onStart: () => starts++,
            typeClaimAnimation: claim));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "1")]
    [InlineData(4, "22")]
    [InlineData(5, "32")]
    [InlineData(7, "322")]
    [InlineData(9, "333")]
    public void Rewards_come_to_rest_in_centred_rows_with_none_left_alone(int count, string lengths)
    {
        // Icons resting at the same height form a row, and the row sizes are joined in order.
        // Seven gives 322 and not 331, so nobody sits alone. The X positions of a centred row
        // cancel out to 0.
        var rows = ItemPath.For(count).GroupBy(path => path.Middle.Y).ToList();

        Assert.Equal(lengths, string.Concat(rows.Select(row => row.Count())));
        Assert.All(rows, row => Assert.Equal(0, row.Sum(path => path.Middle.X)));
    }

    /// <summary>
    /// A sprite does not take its colour from the surrounding tag, so FormatTwo also needs the
    /// colour inside the sprite tag. The other two formats only get the tag in front.
    /// </summary>
    [Theory]
    [InlineData(StringFormat.FormatOne, "x1500", "<color=red>x1500")]
    [InlineData(StringFormat.FormatTwo, "<sprite=0> 1500m", "<color=red><sprite=0 color=red> 1500m")]
    [InlineData(StringFormat.FormatThree, "1500", "<color=red>1500")]
    public void Amounts_are_written_in_their_format(StringFormat format, string plain, string coloured) => Assert.Equal(
        (plain, coloured), (GameUtils.GetAmountText(1500, format), GameUtils.SetColorAmountText(1500, format, "red")));
}
