/*
 * Finds a skill's or booster's entry by turning it into its ItemInShop and taking the first match,
 * while Problems reports those with no entry or a price of zero or less.
 */
namespace Tidymart.Game.Data.Catalogues;

/// <summary>The names, prices and icons of the skills and boosters.</summary>
public sealed record ResourceSO(IReadOnlyList<ResourceDisplaySO> m_List) : ICheckedAsset
{
    public static ResourceSO Instance => Assets.Table<ResourceSO>("data/resources.json");

    public ResourceDisplaySO? Find(ItemInShop type) => m_List.FirstOrDefault(entry => entry.m_Type == type);

    /// <summary>
    /// The null-forgiving mark only silences the compiler: a skill without an entry still yields
    /// null here.
    /// </summary>
    public ResourceDisplaySO Of(SkillType skill) => Find(skill.ToItem())!;

    public ResourceDisplaySO Of(BoosterType booster) => Find(booster.ToItem())!;

    public IEnumerable<string> Problems() => Enum.GetValues<ItemInShop>()
        .Where(type => (type.AsSkill() is not null || type.AsBooster() is not null) && Find(type) is not { m_Price: > 0 })
        .Select(type => $"{nameof(m_List)}: {type} has no price");
}
