using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Features.GoldenCollection;

/// <summary>One tier of the golden collection: the goods that it takes, and what it pays.</summary>
public sealed record GCRewardConfig(
    int maxProgress,
    TypeGameReward typeReward,
    Picture icon,
    int amount,
    RewardUnit unit = RewardUnit.Quantity,
    StringFormat format = StringFormat.FormatOne)
{
    public Phrase AmountText => Phrase.Raw(GameUtils.GetAmountText(amount, format));
}
