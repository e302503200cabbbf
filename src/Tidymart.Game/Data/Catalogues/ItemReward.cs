namespace Tidymart.Game.Data.Catalogues;

/// <summary>One line of a bundle's or a chest's contents.</summary>
public record struct ItemReward(ItemInShop type, int amount);
