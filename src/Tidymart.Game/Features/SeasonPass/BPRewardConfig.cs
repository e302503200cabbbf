namespace Tidymart.Game.Features.SeasonPass;

/// <summary>One tier of the season pass: the keys that it takes, and its two rewards.</summary>
public sealed record BPRewardConfig(int maxProgress, BPRewardPartConfig basicReward, BPRewardPartConfig vipReward);
