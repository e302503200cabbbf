namespace Tidymart.Game.Home.Rewards;

/// <summary>A reward in the short form in which features save it.</summary>
public record struct GameItemData(TypeGameReward itemType, int amount) : IHeldRecord
{
    /// <summary>Holds the amount to a count that play can bring; a reward of no defined kind counts none.</summary>
    public bool Hold()
    {
        var before = this;
        (itemType, amount) = Enum.IsDefined(itemType) ? (itemType, CountRule.Balance.Held(amount)) : (default, 0);
        return before != this;
    }
}
