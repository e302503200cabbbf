namespace Tidymart.Game.Home;

/// <summary>A screen that shows a reward flying in from a chest.</summary>
public interface IReceiveItemHandler
{
    /// <summary>Flies the item from a world point to its counter, and calls back once it has landed.</summary>
    void OnReceiveItem(ItemReward item, Vector2 startPos, Action? callback);
}
