/*
 * Gives the shared ladder arithmetic its number of tiers and the keys that each takes, read from a
 * JSON table, and tells whether a move between two positions completed a tier.
 */
using Tidymart.Game.Features.Tiers;

namespace Tidymart.Game.Features.SeasonPass;

/// <summary>The tiers of the season pass.</summary>
/// <param name="maxOverload">The most keys that the bank behind the last tier takes.</param>
public sealed record BattlePassSO(IReadOnlyList<BPRewardConfig> rewards, int maxOverload = 5000) : TierLadder
{
    public static BattlePassSO Instance => Assets.Table<BattlePassSO>("data/season-pass.json");

    public override int Count => rewards.Count;

    public static bool IsNextReward(BPRewardData previous, BPRewardData current) => previous.index < current.index;

    public override int SizeOf(int index) => rewards[index].maxProgress;

    /// <summary>
    /// Filling the last tier does not raise the index, so fullness is tested as well. That test
    /// ignores the previous position, so KeyHandle first makes sure that there is new progress.
    /// </summary>
    public bool IsNewReward(BPRewardData previous, BPRewardData current) => IsNextReward(previous, current) || IsFull(current);

    public override IEnumerable<string> Problems() => base.Problems().Concat(rewards.Index()
        .Where(tier => !tier.Item.basicReward.IsSound || !tier.Item.vipReward.IsSound)
        .Select(tier => $"{nameof(rewards)}[{tier.Index}]: a reward needs an amount, and contents exactly if it is a chest"));
}
