using Tidymart.Game.Data.Cloud;

namespace Tidymart.Game.Data;

/// <summary>The managers of the player's data, which are made with the first scene and outlive it.</summary>
public sealed class DataManagers : Node
{
    protected override Node Layout() => new Node
    {
        new DataManager(),
        new CloudDocumentManager(),
        new AuthManager(),
        new LevelManager(),
        new CurrencyManager(),
        new BoosterManager(),
        new TimeManager(),
    };

    protected override void OnCreate() => Scenes.Keep(this);
}
