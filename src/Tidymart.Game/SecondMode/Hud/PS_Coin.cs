using Tidymart.Game.Flow.Flights;

namespace Tidymart.Game.SecondMode.Hud;

/// <summary>A coin that flies from a customer to the coin counter.</summary>
public sealed class PS_Coin : Star
{
    public PS_Coin() => Icon.Picture = "icons/coin";

    protected override float ShortestFlightSeconds => 1;
}
