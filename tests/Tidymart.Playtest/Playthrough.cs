using System.Text.Json;
using Tidymart.Game;
using Tidymart.Game.Data;
using Tidymart.Game.Flow;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Saves;

namespace Tidymart.Playtest;

/// <summary>Plays the real game without a window. This file launches and ends it; the others step it, look and touch.</summary>
/// <remarks>
/// The calling thread is inside the world of the playthrough that it used last, so a test can call game code directly.
/// It must therefore stay on its thread and not await: <see cref="Await(Task, float)"/> steps the game until a task is done.
/// An exception that the game does not handle fails the step in which it was thrown.
/// </remarks>
public sealed partial class Playthrough : IDisposable
{
    /// <summary>The first scene is created at the end of one step and started in the next.</summary>
    private const int LaunchSteps = 2;

    private readonly string m_Scratch = Directory.CreateTempSubdirectory("tidymart-").FullName;
    private readonly List<Exception> m_Faults = [];
    private RunningGame m_Game;
    private bool m_IsDisposed;

    private Playthrough(GameSetup setup)
    {
        Setup = setup;
        Clock = new TestClock(setup.UtcNow, setup.TimeZone);
        DataFolder = setup.DataFolder ?? Path.Combine(m_Scratch, "data");
        try
        {
            WriteAssets();
            m_Game = Launch();
        }
        catch
        {
            Directory.Delete(m_Scratch, recursive: true);
            throw;
        }
    }

    public GameSetup Setup { get; private set; }

    public string DataFolder { get; }

    public TestClock Clock { get; }

    public RecordedLog Log { get; } = new();

    /// <summary>The world of the current launch. Reading it takes the thread there.</summary>
    public World World => ThreadWorlds.Enter(m_Game.World);

    public PlatformServices Platform => World.Get<PlatformServices>();

    public ISaveStore Saves => Platform.Saves;

    /// <summary>The player as the save has them now, without what was only changed in memory.</summary>
    public SavedPlayer Saved => new(Saves);

    /// <summary>The scene loaded last.</summary>
    public SceneId Scene => Read(() => (SceneId)Scenes.Current.Id!);

    private string ExtraAssetFolder => Path.Combine(m_Scratch, "assets");

    /// <summary>Launches the game, and returns when the nodes of its first scene have started.</summary>
    public static Playthrough Start(GameSetup? setup = null)
    {
        var game = new Playthrough(setup ?? new GameSetup());
        return game.OrDispose(() =>
        {
            game.Prepare();
            game.Step(LaunchSteps);
        });
    }

    /// <summary>
    /// Launches the engine, the platform and the player's data with one node in place of the game's first scene.
    /// </summary>
    public static Playthrough Showing(Func<Node> content, GameSetup? setup = null) =>
        Start((setup ?? new GameSetup()) with { FirstScene = () => [content()] });

    /// <summary>Runs code inside the world, between two steps.</summary>
    public Playthrough Do(Action action)
    {
        ThreadWorlds.Enter(m_Game.World);
        action();
        return FailOnFaults();
    }

    /// <summary>Reads something inside the world.</summary>
    public T Read<T>(Func<T> read)
    {
        ThreadWorlds.Enter(m_Game.World);
        return read();
    }

    /// <summary>Closes the game as the player would, and launches it again on the same folder.</summary>
    /// <param name="after">The time for which it stays closed.</param>
    /// <param name="settings">The settings from now on; null for the same.</param>
    public Playthrough Restart(TimeSpan after = default, Settings? settings = null)
    {
        World.Quit();
        return RestartAfterPowerCut(after, settings);
    }

    /// <summary>Like <see cref="Restart"/>, but the game ends between two steps without being told.</summary>
    public Playthrough RestartAfterPowerCut(TimeSpan after = default, Settings? settings = null)
    {
        End();
        Clock.Advance(after);
        Setup = Setup with { Settings = settings ?? Setup.Settings };
        m_Game = Launch();
        return Step(LaunchSteps);
    }

    public void Dispose()
    {
        if (m_IsDisposed)
        {
            return;
        }

        m_IsDisposed = true;
        End();
        Directory.Delete(m_Scratch, recursive: true);
        FailOnFaults();
    }

    /// <summary>Runs a factory's opening moves; if they fail, no caller gets the game, so it is disposed here.</summary>
    private Playthrough OrDispose(Action opening)
    {
        try
        {
            opening();
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private RunningGame Launch()
    {
        var options = new WorldOptions { Seed = Setup.Seed, Clock = Clock, Logger = Log.Logger };
        options = options with { AssetFolders = [ExtraAssetFolder, .. Setup.AssetFolders, .. options.AssetFolders] };
        var device = Setup.Settings.Device;
        device = device with
        {
            Language = device.Language is "" ? "en-US" : device.Language,
            Region = device.Region is "" ? "US" : device.Region,
        };

        var game = new RunningGame(DataFolder, Setup.Settings with { Device = device }, options);
        ThreadWorlds.Enter(game.World).Faulted += m_Faults.Add;
        if (Setup.FirstScene is { } contents)
        {
            Scenes.Define(SceneId.Loading, () => [new DataManagers(), .. contents()]);
        }

        return game;
    }

    private void End()
    {
        m_Game.Dispose();
        ThreadWorlds.Leave(m_Game.World);
    }

    private void WriteAssets()
    {
        foreach (var (path, text) in Setup.Assets)
        {
            var file = new FileInfo(Path.Combine(ExtraAssetFolder, path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
    }

    private void Prepare()
    {
        Setup.StorePlayer(Saves);
        foreach (var (key, value) in Setup.Save)
        {
            Saves.Save(key, value);
        }

        if (Setup.Remote.Count > 0)
        {
            File.WriteAllText(Path.Combine(DataFolder, "remote-config.json"), JsonSerializer.Serialize(Setup.Remote));
        }

        Setup.Prepare?.Invoke(Platform);
    }

    private Playthrough FailOnFaults()
    {
        if (m_Faults is [var first, ..])
        {
            m_Faults.Clear();
            throw new PlaythroughException($"The game threw {first.GetType().Name}: {first.Message}", first);
        }

        return this;
    }
}
