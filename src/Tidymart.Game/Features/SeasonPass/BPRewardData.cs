using Tidymart.Game.Features.Tiers;

namespace Tidymart.Game.Features.SeasonPass;

/// <summary>Where the season pass stands, as saved.</summary>
public readonly record struct BPRewardData(int index, int progress) : ITierPosition;
