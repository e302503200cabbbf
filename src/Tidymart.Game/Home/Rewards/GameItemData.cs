namespace Tidymart.Game.Home.Rewards;

/// <summary>A reward in the short form in which features save it.</summary>
public readonly record struct GameItemData(TypeGameReward itemType, int amount);
