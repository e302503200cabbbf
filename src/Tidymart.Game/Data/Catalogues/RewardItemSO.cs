/*
 * Finds a reward's look by its kind, and Problems names each ItemInShop value that has no entry.
 */
namespace Tidymart.Game.Data.Catalogues;

/// <summary>The looks of every kind of reward.</summary>
public sealed record RewardItemSO(IReadOnlyList<RewardType> m_RewardList) : ICheckedAsset
{
    public static RewardItemSO Instance => Assets.Table<RewardItemSO>("data/reward-items.json");

    /// <summary>
    /// Throws for a kind without an entry, unlike ResourceSO.Find, which gives null.
    /// </summary>
    public RewardType Of(ItemInShop type) => m_RewardList.First(reward => reward.m_Type == type);

    public IEnumerable<string> Problems() => Enum.GetValues<ItemInShop>()
        .Except(m_RewardList.Select(reward => reward.m_Type))
        .Select(type => $"{nameof(m_RewardList)}: {type} is missing");
}
