namespace Tidymart.Game.Features.SeasonPass;

/// <summary>Which rewards of one tier have been claimed, as saved.</summary>
public readonly record struct BPItemData(bool basicClaimed, bool vipClaimed) : IHeldRecord
{
    /// <summary>Two flags, each sound either way.</summary>
    public bool Hold() => false;
}
