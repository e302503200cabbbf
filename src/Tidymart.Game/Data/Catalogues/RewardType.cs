namespace Tidymart.Game.Data.Catalogues;

/// <summary>How a kind of reward looks as it flies to its counter.</summary>
public sealed record RewardType(ItemInShop m_Type, Picture m_Sprite, Colour m_TrailColor);
