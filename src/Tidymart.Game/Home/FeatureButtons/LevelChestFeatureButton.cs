namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>The level chest and the wins gathered for it. The win screen opens it, so a tap here does nothing.</summary>
public sealed class LevelChestFeatureButton() : StarChestFeatureButton("chest-wood")
{
    protected override int Count => LevelChest.LevelCollected();

    protected override int Target => LevelChest.Target();
}
