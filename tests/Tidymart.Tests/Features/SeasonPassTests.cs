/*
 * Follows the season pass through its calendar, its tiers and its claims. Most steps add keys
 * directly to BattlePassManager and then read BattlePassUtils or the panel that Open shows. That
 * panel plays from the previous reward to the current one, so it has to come to rest before its
 * texts and buttons are read. Tiers are counted from 0 in ClaimBasic and in the saves, but from 1
 * in the panel.
 */
using Tidymart.Game.Features.SeasonPass;
using Tidymart.Game.Features.Tiers;
using Tidymart.Game.Flow;
using Tidymart.Game.Kit;
using Tidymart.Playtest;

namespace Tidymart.Tests.Features;

public sealed class SeasonPassTests
{
    /// <summary>
    /// Looked up at each use, so that no manager from before a restart is held on to.
    /// </summary>
    private static BattlePassManager Pass => BattlePassManager.Instance;

    [Fact]
    public void Seasons_follow_each_other_after_a_day_in_which_keys_do_not_count()
    {
        using var game = Playthrough.AtHome(new() { UtcNow = new(2026, 3, 3, 10, 0, 0, DateTimeKind.Utc) });
        Assert.Equal(new DateTime(2026, 4, 1, 23, 59, 0), BattlePassUtils.LoadExpired());
        Assert.Equal(Phrase.Raw("29d13h"), Pass.GetTimeText(false));

        // 30 days on it is 2 April, 10:00, after the end on 1 April. The keys are dropped, and the
        // time shown now runs to 23:59 of that day.
        game.Restart(TimeSpan.FromDays(30)).PassIntro().Do(() => Pass.AddKey(3));
        Assert.Equal((0, Phrase.Raw("13h58m")), (BattlePassUtils.LoadCurrentReward().progress, Pass.GetTimeText(false)));
        // Past the pause the running game shows no time at all; the season of April begins with
        // the next launch.
        Assert.Equal(Phrase.Empty, game.Skip(TimeSpan.FromDays(3)).Read(() => Pass.GetTimeText(false)));
        Assert.Equal(new DateTime(2026, 4, 30, 23, 59, 0), game.Restart().PassIntro().Read(BattlePassUtils.LoadExpired));
    }

    /// <summary>The end of the season kept in memory is read by the rule of the saved end, as a restart reads that.</summary>
    [Fact]
    public void A_clock_set_back_meanwhile_leaves_the_season_its_length_only()
    {
        using var game = Playthrough.AtHome(new() { UtcNow = new(2026, 3, 3, 10, 0, 0, DateTimeKind.Utc) });
        Assert.Equal(Phrase.Raw("29d13h"), Pass.GetTimeText(false));

        // The clock is moved without a restart, so the end held in memory is what gets tested.
        // Unlimited, it would read about 394 days.
        game.Clock.UtcNow -= TimeSpan.FromDays(365);
        Assert.Equal(Phrase.Raw("30d00h"), Pass.GetTimeText(false));
    }

    [Fact]
    public void Keys_beyond_the_last_tier_go_to_a_bank_with_a_cap()
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        var tiers = BattlePassSO.Instance;
        Pass.AddKey(tiers.rewards.Sum(tier => tier.maxProgress) + 35);
        Assert.Equal((true, 35), (tiers.IsFull(BattlePassUtils.LoadCurrentReward()), BattlePassUtils.LoadCurrentOverload()));
        // The bank would hold 35 + 9000 = 9035 and is cut to 5000.
        Pass.AddKey(9000);
        Assert.Equal(5000, BattlePassUtils.LoadCurrentOverload());
        Assert.Contains("Complete!", Open(game).TextsIn("Keys"));
        Assert.Equal(tiers.Count, game.FindAll("Claim").Count);
    }

    [Fact]
    public void The_panel_plays_up_to_the_current_tier_and_a_claim_pays_once()
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        Pass.AddKey(26);
        // The first two tiers take 10 keys each, so 26 keys leave 6 of the 15 in the third. Index
        // 2 is that unfinished tier, and its claim is refused.
        Assert.Equal(["6/15", "3"], Open(game).TextsIn("Keys"));
        Assert.False(Pass.ClaimBasic(2, default));

        game.Tap("Tier1/Claim").Restart().PassIntro().UntilHomeReady();
        // The left side of the tuple is evaluated first, so the panel is open by the time the
        // second button is looked up.
        Assert.Equal((false, true), (Open(game).Shows("Tier1/Claim"), game.Shows("Tier2/Claim")));
        Assert.False(Pass.ClaimBasic(0, default));
        Assert.Equal(50, game.Saved.Coins);
    }

    [Fact]
    public void A_chest_tier_is_paid_and_marked_together()
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        Pass.AddKey(70);
        // The power goes right after the tap. Were the coins and the mark saved apart, the tier
        // could be paid twice or not at all.
        Open(game).Tap("Tier5/Claim").RestartAfterPowerCut().PassIntro().UntilHomeReady();
        Assert.Equal((false, 100), (Pass.ClaimBasic(4, default), game.Saved.Coins));
    }

    [Theory]
    [InlineData(15, 0, 0, "0/45", "15", 14)]
    [InlineData(-1, 0, 0, "0/10", "1", 0)]
    [InlineData(0, 1_000_000_000, 1, "0/10", "2", 1)]
    public void A_saved_tier_off_the_ladder_is_held_to_it_and_the_panel_plays_and_pays_as_play_would(
        int tier, int keys, int added, string bar, string number, int claims)
    {
        var (key, saved) = ("BATTLE_PASS_CURRENT_REWARD", new BPRewardData(tier, keys));
        // The same position is saved as current and previous. Tier 15 is held to index 14, shown
        // as number 15, with the 14 tiers below it to claim. A billion keys in the first tier are
        // held to 9, so one more key fills it.
        using var game = Playthrough.AtHome(new() { Save = { [key] = saved, ["BATTLE_PASS_PREVIOUS_REWARD"] = saved } });
        game.UntilHomeReady().Do(() => Pass.AddKey(added));
        Assert.Equal([bar, number], Open(game).TextsIn("Keys"));
        Assert.Equal(claims, game.FindAll("Claim").Count);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ru-RU")]
    public void A_claim_button_covers_neither_the_amount_of_its_reward_nor_the_number_of_its_tier(string language)
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        // Filling the ladder exactly gives a Claim button to the tiers checked below; Single would
        // throw for a tier without one.
        game.Do(() => Strings.Language = language)
            .Do(() => Pass.AddKey(BattlePassSO.Instance.rewards.Sum(tier => tier.maxProgress)));
        Open(game).Wait(3).Render().Dispose();

        Assert.All(game.FindAll<BattlePassRewardItem>(), tier =>
        {
            var claim = tier.Descendants<Button>().Single(button => button.Name == "Claim").ScreenBounds;
            var amount = tier.Descendants<RewardCell>().First().Descendants<Label>().Single();
            var badge = tier.Descendants<TierBadge>().Single().ScreenBounds;
            Assert.False(claim.Meets(InkOf(amount)), $"{tier}: {amount.Shown}");
            // The badge is measured as a circle: clamping its centre to the button gives the
            // nearest point, which must lie further away than the radius. With a centre at (50,
            // 50), a radius of 20 and a button starting at (66, 66), the distance is about 22.6
            // and passes, though the boxes overlap.
            Assert.True(
                Vector2.Distance(badge.Centre, Vector2.Clamp(badge.Centre, claim.Min, claim.Max)) > badge.Size.X / 2,
                $"{tier}: its number");
        });
    }

    private static Rect InkOf(Label label)
    {
        var ink = label.InkBounds ?? throw new InvalidOperationException($"{label} shows nothing");
        var (min, max) = (Camera.ToScreen(label.ToWorld(ink.Min)), Camera.ToScreen(label.ToWorld(ink.Max)));
        // On the screen y runs the other way, so the corners swap and are sorted again to give a
        // valid rectangle.
        return new Rect(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private static Playthrough Open(Playthrough game) =>
        game.Do(() => GameManager.Instance.ShowFeature<BattlePassPanel>()).Wait(1).UntilGone("Block");
}
