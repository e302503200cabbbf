using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Events;

/// <summary>What a place wins, and how its chest leaves the standings when it is claimed.</summary>
/// <param name="StartScale">The size of the chest as it sets off; at 1 it is <see cref="GameChest.Side"/> across.</param>
public sealed record GameEventPrize(
    IReadOnlyList<GameRewardConfig> Rewards,
    TypeChest Chest,
    float StartScale,
    MovementCurve Curve = MovementCurve.Jump)
{
    /// <summary>A picture of the closed chest.</summary>
    public Puppet Figure(float side) => new Puppet(GameChest.PuppetOf(Chest)).Sized(side);
}
