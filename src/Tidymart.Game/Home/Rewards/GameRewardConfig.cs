namespace Tidymart.Game.Home.Rewards;

/// <summary>One reward of a feature or an event, and how it is shown.</summary>
/// <param name="amount">A count, or minutes when the unit is <see cref="RewardUnit.Time"/>.</param>
public readonly record struct GameRewardConfig(
    TypeGameReward typeReward,
    Picture icon,
    int amount,
    RewardUnit unit = RewardUnit.Quantity,
    StringFormat format = StringFormat.FormatOne)
{
    /// <summary>A counted reward with the usual icon of its kind.</summary>
    public static GameRewardConfig Of(TypeGameReward kind, int amount) =>
        new(kind, GameIconResources.Instance.GetItemSprite(kind), amount);

    /// <summary>The reward as a <see cref="RewardRow"/> shows it.</summary>
    public (Picture Icon, Phrase Amount) Preview() => (icon, Phrase.Raw(GameUtils.GetPreviewAmountText(amount, format)));
}
