using Tidymart.Game.Board.Records;

namespace Tidymart.Game.SecondMode.Records;

/// <summary>One customer's order. Which goods it asks for is drawn only when it opens.</summary>
/// <param name="itemAmount">The number of wishes, each of which takes a slot of the order bar.</param>
public sealed record PS_OrderData(int itemAmount) : ICheckedAsset
{
    /// <summary>The slots of the order bar.</summary>
    public const int MostWishes = 5;

    /// <summary>What a served order pays, whatever its length.</summary>
    public const int Coins = 10;

    public IEnumerable<string> Problems() =>
        new Rules().Require(itemAmount is >= 1 and <= MostWishes, nameof(itemAmount), $"must be from 1 to {MostWishes}");
}
