using Tidymart.Game.Features.Tiers;

namespace Tidymart.Game.Features.GoldenCollection;

/// <summary>Where the golden collection stands, as saved.</summary>
public readonly record struct GCRewardData(int index, int progress) : ITierPosition;
