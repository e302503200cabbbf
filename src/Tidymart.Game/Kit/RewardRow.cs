namespace Tidymart.Game.Kit;

/// <summary>A list of rewards side by side, going on in further rows when there are many.</summary>
public sealed class RewardRow(int perRow = 4, float side = RewardCell.UsualSide, bool hasWells = true)
    : Grid(perRow, Theme.SmallGap)
{
    public IEnumerable<RewardCell> Cells => Children.OfType<RewardCell>();

    /// <summary>Replaces what is shown.</summary>
    public void Show(params IEnumerable<(Picture Icon, Phrase Amount)> rewards)
    {
        DestroyChildren();
        Add(rewards.Select(reward => new RewardCell(reward.Icon, reward.Amount, side, hasWells)));
    }
}
