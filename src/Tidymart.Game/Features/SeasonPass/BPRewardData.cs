using Tidymart.Game.Features.Tiers;

namespace Tidymart.Game.Features.SeasonPass;

/// <summary>Where the season pass stands, as saved.</summary>
public record struct BPRewardData(int index, int progress) : ITierPosition, IHeldRecord
{
    /// <summary>Holds the place to the season's ladder as it is at the time of reading.</summary>
    public bool Hold()
    {
        var before = this;
        (index, progress) = BattlePassSO.Instance.Held(index, progress);
        return before != this;
    }
}
