namespace Tidymart.Game.Home.Offers;

/// <summary>Says whether the coins of the no-ads bundle are the usual ones or doubled.</summary>
public sealed class NoAdsSaleTag : Node
{
    protected override Node Layout() => OfferMgr.Instance.IsDoubleNoAdsCoin()
        ? new Badge("Double coins!", Theme.Purple).Wiggling()
        : new Badge("Bonus coins!", Theme.Blue);
}
