/*
 * Runs the opening steps of StarChestPanel with the level chest's own count, target, texts and
 * rewards; paying calls LevelChest.AddPhase in place of the step that takes stars.
 */
namespace Tidymart.Game.Home.Chests;

/// <summary>The in-place chest screen for the chest that won levels fill.</summary>
public sealed class LevelChestPanel() : StarChestPanel("chest-wood", "Level Chest", Theme.Blue)
{
    protected override int Collected => LevelChest.LevelCollected();

    protected override int Target => LevelChest.Target();

    protected override Phrase Description => IsReady ? "Level Chest Ready" : "Level Chest Description";

    protected override IReadOnlyList<ItemReward> DrawRewards() => LevelChest.GetRewardList();

    protected override void PayForChest() => LevelChest.AddPhase();
}
