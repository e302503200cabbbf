using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Events.Screens;

/// <summary>One reward of a prize: a count stands under its icon, minutes stand on a ribbon.</summary>
public sealed class GameEventPreviewItem(GameRewardConfig reward) : Node
{
    public const float Side = 130;

    protected override Node Layout()
    {
        var amount = Phrase.Raw(GameUtils.GetAmountText(reward.amount, reward.format));
        return reward.unit == RewardUnit.Time
            ? new RewardCell(reward.icon, side: Side, hasWell: false) { Ribbon(amount) }
            : new RewardCell(reward.icon, amount, Side, hasWell: false);
    }

    private static Node Ribbon(Phrase minutes) => new Node
    {
        Surfaces.Pill(Theme.Purple),
        new Label(minutes, Fonts.Small) { Sprite = "icons/clock" }.Fill(new Insets(8, 0)),
    }.Sized(Side + 14, 48).At(Anchors.Bottom, 0, 20);
}
