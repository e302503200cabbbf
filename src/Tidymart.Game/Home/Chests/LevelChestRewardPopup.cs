namespace Tidymart.Game.Home.Chests;

/// <summary>The chest that won levels fill. It opens as soon as it has landed.</summary>
public sealed class LevelChestRewardPopup() : ChestRewardPopup("chest-wood", "Level Chest")
{
    private const float EntryScale = 1.8f;

    protected override float ItemsAtSeconds => 1.9f;

    protected override float ChestScale => base.ChestScale / EntryScale;

    protected override void PlayEntry()
    {
        Chest.PlayIdle();
        Enter(EntryScale).Then(() =>
        {
            Log.Info($"LevelChestRewardPopup Move Done");
            Chest.PlayOpen();
        });
    }
}
