using Tidymart.Game.Features.Tiers;

namespace Tidymart.Game.Features.GoldenCollection;

/// <summary>Where the golden collection stands, as saved.</summary>
public record struct GCRewardData(int index, int progress) : ITierPosition, IHeldRecord
{
    /// <summary>Holds the place to the week's ladder as it is at the time of reading.</summary>
    public bool Hold()
    {
        var before = this;
        (index, progress) = GoldenCollectionSO.Instance.Held(index, progress);
        return before != this;
    }
}
