using Tidymart.Game.Flow;
using Tidymart.Game.Services.StandIns;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Files;
using Tidymart.Platform.Saves;

namespace Tidymart.Game;

/// <summary>One launch of the game on a data folder. Its host steps the world, draws it and sends it input.</summary>
public sealed class RunningGame : IDisposable
{
    /// <summary>Opens the data folder. No game code runs before the first step, at whose end the loading scene appears.</summary>
    /// <exception cref="DataFolderInUseException">Another copy of the game runs on the folder.</exception>
    /// <exception cref="SaveUnavailableException">
    /// The save or a file beside it cannot be read now, and is left as it is.
    /// </exception>
    public RunningGame(string dataFolder, Settings settings, WorldOptions options)
    {
        World = new World(options);
        using var scope = World.Enter();
        Platform = new PlatformServices(World, dataFolder, settings) { Dialogs = new ProviderDialogs() };
        GameScenes.Define();
        Scenes.Load(SceneId.Loading).Forget();
    }

    public World World { get; }

    public PlatformServices Platform { get; }

    /// <summary>Frees the data folder. Unless <see cref="World.Quit"/> came first, the game has had no warning.</summary>
    public void Dispose() => World.Dispose();
}
