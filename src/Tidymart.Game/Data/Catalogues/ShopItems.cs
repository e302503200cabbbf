/*
 * Maps skills and boosters to shop items in two switches, and gets the reverse by trying each
 * enumeration member against them, so a pairing is written only once.
 */
namespace Tidymart.Game.Data.Catalogues;

/// <summary>Translates between the shop's kinds of item and the skills and boosters among them.</summary>
public static class ShopItems
{
    /// <summary>
    /// A skill without its own arm becomes Hint, so AsSkill could then match it for Hint.
    /// </summary>
    public static ItemInShop ToItem(this SkillType skill) => skill switch
    {
        SkillType.TimeStop => ItemInShop.TimeStop,
        SkillType.Shuffle => ItemInShop.Shuffle,
        SkillType.Transform => ItemInShop.Transform,
        _ => ItemInShop.Hint,
    };

    public static ItemInShop ToItem(this BoosterType booster) => booster switch
    {
        BoosterType.Bonus => ItemInShop.BonusBooster,
        BoosterType.Clock => ItemInShop.ClockBooster,
        _ => ItemInShop.HammerBooster,
    };

    public static SkillType? AsSkill(this ItemInShop item) => Find<SkillType>(skill => skill.ToItem() == item);

    public static BoosterType? AsBooster(this ItemInShop item) => Find<BoosterType>(booster => booster.ToItem() == item);

    /// <summary>
    /// The cast makes "no match" null; without it AsSkill(Coin) would return the enumeration's zero
    /// value.
    /// </summary>
    private static T? Find<T>(Func<T, bool> matches)
        where T : struct, Enum => Enum.GetValues<T>().Where(matches).Cast<T?>().FirstOrDefault();
}
