using Tidymart.Game.Features.Tiers;

namespace Tidymart.Game.Features.SeasonPass;

/// <summary>Where the season pass stands, as saved.</summary>
public record struct BPRewardData(int index, int progress) : ITierPosition, IHeldRecord
{
    /// <summary>Holds the tier and the progress within it to counts that play can bring.</summary>
    public bool Hold()
    {
        var before = this;
        (index, progress) = (Math.Max(index, 0), CountRule.Balance.Held(progress));
        return before != this;
    }
}
