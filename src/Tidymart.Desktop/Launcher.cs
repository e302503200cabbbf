using Serilog;
using Serilog.Core;
using Serilog.Events;
using Tidymart.Desktop.Display;
using Tidymart.Game;
using Tidymart.Game.Tools.Editor;
using Tidymart.Game.Tools.Editor.Drafts;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Files;
using Tidymart.Platform.Saves;

namespace Tidymart.Desktop;

/// <summary>Puts the game in a window and runs it until it is closed.</summary>
public static class Launcher
{
    /// <summary>The game's log in the data folder's <c>logs</c>.</summary>
    public const string LogName = "tidymart.log";

    private const long LogFileBytes = 2 << 20;
    private const int LogFilesKept = 3;

    /// <summary>What the system answers when the disk takes no more: ENOSPC on Linux, a full disk or handle on Windows.</summary>
    private static readonly int[] DiskFullCodes = [28, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    /// <summary>
    /// Returns the exit code. What keeps the game from starting is told in one line, see <see cref="StartRefusal"/>.
    /// </summary>
    public static int Run(LaunchOptions options) => options switch
    {
        { LevelsToEdit: { } folder } => Edit(options, new LevelBuilder(folder)),
        { PlumstallToEdit: { } folder } => Edit(options, new PS_LevelBuilder(folder)),
        _ => Run(options, builder: null),
    };

    /// <summary>Play tests win and spend, so the editor has a save of its own. A crash leaves it, with its log.</summary>
    private static int Edit(LaunchOptions options, BaseLevelBuilder builder)
    {
        var scratch = Directory.CreateTempSubdirectory("tidymart-editor-");
        Terminal.Process.Say($"The editor's save and log are in {scratch.FullName} until it closes.");
        var exitCode = Run(options with { DataFolder = scratch.FullName }, builder);
        scratch.Delete(recursive: true);
        return exitCode;
    }

    private static int Run(LaunchOptions options, BaseLevelBuilder? builder)
    {
        Logger log;
        try
        {
            DataFile.CheckFolder(options.DataFolder);

            // The file is opened by its first line, so a second copy of the game leaves the first one's alone.
            log = CreateLog(options.DataFolder, LogName);
        }
        catch (SaveUnavailableException refusal)
        {
            StartRefusal.Tell(refusal, options, Logger.None);
            return 1;
        }

        try
        {
            Play(options, builder, log);
            return 0;
        }
        catch (Exception refusal) when (StartRefusal.IsRefusal(refusal))
        {
            StartRefusal.Tell(refusal, options, log);
            return 1;
        }
        catch (Exception crash)
        {
            Engine.Log.Write(log, LogEventLevel.Fatal, $"Crashed: {Engine.Log.Trace(crash)}");
            throw;
        }
        finally
        {
            CloseLog(log, options.DataFolder, LogName);
        }
    }

    private static void Play(LaunchOptions options, BaseLevelBuilder? builder, ILogger log)
    {
        var settings = SettingsFile.Load(options.DataFolder);
        settings = settings with { Version = options.Build ?? settings.Version };

        using var desktop = new DesktopSession();
        using var game = new RunningGame(options.DataFolder, settings, new WorldOptions { Logger = log });
        using var window = new GameWindow(game.World, options.WindowSize);
        using var sound = SoundOutput.TryOpen(game.World);
        game.Platform.Links.Browser = link => DesktopSession.OpenInBrowser(link, log);

        using var scope = game.World.Enter();
        if (builder is not null)
        {
            LevelEditor.OpenAtLaunch(builder);
        }

        Engine.Log.Info($"Started {settings.AppVersion} ({settings.Version}), drawn by {window.Drawing}");
        new GameLoop(game.World, window).Run();
        Engine.Log.Info($"Closed after {Time.StepCount} steps");
    }

    /// <summary>A log in the data folder's <c>logs</c>, which makes the folders it needs when it first writes.</summary>
    /// <remarks>Where something else stands in the place of <c>logs</c>, the log takes nothing, and says so if asked.</remarks>
    /// <exception cref="SaveUnavailableException">
    /// Something other than a file stands in the place of the log or an older one.
    /// </exception>
    internal static Logger CreateLog(string dataFolder, string name, bool tellsWithout = true)
    {
        var folder = Path.Combine(dataFolder, "logs");
        if (!DataFile.IsFolderOrNone(folder, out var stranger))
        {
            if (tellsWithout)
            {
                Terminal.Process.Complain(
                    $"No log can be written: {DataFile.Quote(folder)} "
                    + $"is {stranger!.What}, where Tidymart keeps the folder of its logs.");
            }

            return new LoggerConfiguration().CreateLogger();
        }

        // The log goes on with the newest of the files that it rolled over to.
        var path = LogPath(dataFolder, name);
        foreach (var file in LogFile.Files(folder, name).Prepend(path).Distinct())
        {
            try
            {
                _ = DataFile.ExistsToAppend(file);
            }
            catch (NotAFileException error)
            {
                throw new SaveUnavailableException("log", file, error);
            }
        }

        return new LoggerConfiguration().WriteTo.Sink(new LogFile(folder, name, LogFileBytes, LogFilesKept)).CreateLogger();
    }

    /// <summary>Closes a log of <see cref="CreateLog"/>; lines that the disk did not take are told of on the terminal.</summary>
    /// <remarks>
    /// A line that cannot be written is dropped quietly, but the last ones wait for the close, which then fails.
    /// </remarks>
    internal static void CloseLog(Logger log, string dataFolder, string name)
    {
        try
        {
            log.Dispose();
        }
        catch (IOException error)
        {
            var reason = DiskFullCodes.Contains(error.HResult) ? "the disk is full" : error.Message;
            Terminal.Process.Complain(
                $"The last lines of the log {DataFile.Quote(LogPath(dataFolder, name))} could not be written: {reason}.");
        }
    }

    private static string LogPath(string dataFolder, string name) => Path.Combine(dataFolder, "logs", name);
}
