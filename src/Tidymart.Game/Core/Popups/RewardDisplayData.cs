namespace Tidymart.Game.Core.Popups;

/// <summary>One reward on the <see cref="NotiPanel"/>.</summary>
/// <param name="m_Amount">A count or a duration, as shown. An empty one hides the reward, unless that is the end of ads.</param>
public readonly record struct RewardDisplayData(ItemInShop m_Type, string? m_Amount);
