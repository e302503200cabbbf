/*
 * Translates between reward kinds and the skill and booster types, and writes reward amounts as
 * label text. ConvertType goes from a skill or booster to its reward kind. AsSkill and AsBooster
 * go back and return null for other kinds, which is how GameRewardManager decides what to credit
 * and where an icon flies. A new skill or booster needs an entry in both directions.
 */
namespace Tidymart.Game.Home.Rewards;

/// <summary>The reward kinds of skills and boosters, and the labels of amounts.</summary>
public static class GameUtils
{
    /// <summary>
    /// The fallback covers Hint and any value without an arm of its own, so a skill type added
    /// without one would turn into a hint.
    /// </summary>
    public static TypeGameReward ConvertType(SkillType skill) => skill switch
    {
        SkillType.TimeStop => TypeGameReward.Skill_TimeStop,
        SkillType.Shuffle => TypeGameReward.Skill_Shuffle,
        SkillType.Transform => TypeGameReward.Skill_Transform,
        _ => TypeGameReward.Skill_Hint,
    };

    public static TypeGameReward ConvertType(BoosterType booster) => booster switch
    {
        BoosterType.Clock => TypeGameReward.Booster_Clock,
        BoosterType.Bonus => TypeGameReward.Booster_Bonus,
        _ => TypeGameReward.Booster_Hammer,
    };

    public static SkillType? AsSkill(this TypeGameReward kind) => kind switch
    {
        TypeGameReward.Skill_Hint => SkillType.Hint,
        TypeGameReward.Skill_TimeStop => SkillType.TimeStop,
        TypeGameReward.Skill_Shuffle => SkillType.Shuffle,
        TypeGameReward.Skill_Transform => SkillType.Transform,
        _ => null,
    };

    public static BoosterType? AsBooster(this TypeGameReward kind) => kind switch
    {
        TypeGameReward.Booster_Hammer => BoosterType.Hammer,
        TypeGameReward.Booster_Bonus => BoosterType.Bonus,
        TypeGameReward.Booster_Clock => BoosterType.Clock,
        _ => null,
    };

    /// <summary>Minutes stand behind the label's <see cref="Label.Sprite"/>, which therefore has to be set.</summary>
    public static string GetAmountText(int amount, StringFormat format) =>
        (format == StringFormat.FormatTwo ? "<sprite=0> " : "") + GetPreviewAmountText(amount, format);

    public static string GetPreviewAmountText(int amount, StringFormat format) => format switch
    {
        StringFormat.FormatOne => $"x{amount}",
        StringFormat.FormatTwo => $"{amount}m",
        _ => $"{amount}",
    };

    /// <summary>
    /// The picture needs the colour in its own tag besides the text's, so this case is written out
    /// instead of using GetAmountText, whose picture has none. An unlisted format comes back as the
    /// bare number, uncoloured.
    /// </summary>
    public static string SetColorAmountText(int amount, StringFormat format, string colorTag) => format switch
    {
        StringFormat.FormatOne or StringFormat.FormatThree => $"<color={colorTag}>{GetPreviewAmountText(amount, format)}",
        StringFormat.FormatTwo => $"<color={colorTag}><sprite=0 color={colorTag}> {amount}m",
        _ => $"{amount}",
    };
}
