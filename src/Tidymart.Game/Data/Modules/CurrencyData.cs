namespace Tidymart.Game.Data.Modules;

/// <summary>The stars and coins that the player holds, as saved.</summary>
public sealed class CurrencyData : IHeldRecord
{
    private const int CoinsPerBracket = 1000;
    private const int TopBracket = 10;

    public int star;
    public int coin;

    public bool Hold() => CountRule.Balance.Hold(ref coin) | CountRule.Balance.Hold(ref star);

    /// <summary>How rich the player is: whole thousands of coins, up to ten.</summary>
    public int AverageCoin() => Math.Min(coin / CoinsPerBracket, TopBracket);
}
