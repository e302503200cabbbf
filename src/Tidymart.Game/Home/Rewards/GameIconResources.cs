/*
 * Maps each kind of reward to an icon from a JSON table; skills and boosters are first converted
 * to their reward kind.
 */
namespace Tidymart.Game.Home.Rewards;

/// <summary>The usual icon of each kind of reward.</summary>
public sealed record GameIconResources(Picture iconDefault, IReadOnlyList<GameResourceData> items)
{
    public static GameIconResources Instance => Assets.Table<GameIconResources>("data/reward-icons.json");

    /// <summary>
    /// The first row of a kind wins; a kind without a row gets iconDefault instead of failing.
    /// </summary>
    public Picture GetItemSprite(TypeGameReward kind) => items.FirstOrDefault(item => item.itemType == kind)?.icon ?? iconDefault;

    public Picture GetItemSprite(SkillType skill) => GetItemSprite(GameUtils.ConvertType(skill));

    public Picture GetItemSprite(BoosterType booster) => GetItemSprite(GameUtils.ConvertType(booster));
}

/// <summary>One row of <see cref="GameIconResources"/>.</summary>
public sealed record GameResourceData(TypeGameReward itemType, Picture icon);
