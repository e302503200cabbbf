/*
 * Reads the golden collection's tiers from a JSON table and gives the shared tier ladder their
 * count and sizes.
 */
using Tidymart.Game.Features.Tiers;

namespace Tidymart.Game.Features.GoldenCollection;

/// <summary>The tiers of a week's golden collection.</summary>
public sealed record GoldenCollectionSO(IReadOnlyList<GCRewardConfig> rewards) : TierLadder
{
    public static GoldenCollectionSO Instance => Assets.Table<GoldenCollectionSO>("data/golden-collection.json");

    public override int Count => rewards.Count;

    public override int SizeOf(int index) => rewards[index].maxProgress;

    /// <summary>
    /// True when at least one tier was passed between the two positions.
    /// </summary>
    public bool IsNextReward(GCRewardData previous, GCRewardData current) => AmountClaimed(previous, current) > 0;
}
