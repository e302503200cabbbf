/*
 * Checks what a player is told, on the terminal and in the log, when the game refuses to start or
 * cannot write its log. Most tests prepare a broken data folder, run Launcher.Run on it and
 * compare the exact lines, while the refusal of a second copy is given straight to
 * StartRefusal.Tell. Told and the full-disk test put a StringWriter in place of Console.Error to
 * catch the terminal's lines. The temporary folder serves as the data folder or as its parent, and
 * is deleted after each test.
 */
using System.Runtime.Versioning;
using Serilog;
using Tidymart.Desktop;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Files;
using Tidymart.Tests.Platform;

namespace Tidymart.Tests.Desktop;

/// <summary>
/// The tests rely on Unix: /dev/full, pipes, and folder names that hold a line break. The attribute
/// only informs the platform analyser and does not skip anything at run time.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class RefusalTests : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("tidymart-");

    public void Dispose() => m_Folder.Delete(recursive: true);

    [Fact]
    public void A_refused_settings_file_ends_the_start_and_is_logged_in_its_own_words()
    {
        var settings = Path.Combine(m_Folder.FullName, SettingsFile.FileName);
        File.WriteAllText(settings, "{ \"version\": ");

        Assert.Equal(1, Launcher.Run(new LaunchOptions(m_Folder.FullName, null, null) { ShowsMessageBox = false }));
        var logged = Assert.Single(File.ReadAllLines(LogPath(Launcher.LogName)));
        Assert.EndsWith(
            $"[FTL] {settings}, line 1, column 14: this is not valid JSON; look there for a missing comma, quote or brace.",
            logged);
    }

    [Fact]
    public void A_second_copy_is_logged_apart_from_the_log_that_the_running_copy_writes()
    {
        // This logger stays open while the second copy is refused, as it would in a game that is
        // running.
        using var running = Log(Launcher.LogName);
        running.Information("Started");
        using (var second = Log(Launcher.LogName))
        {
            var options = new LaunchOptions(m_Folder.FullName, null, null) { ShowsMessageBox = false };
            StartRefusal.Tell(new DataFolderInUseException(m_Folder.FullName), options, second);
        }

        running.Information("Closed");
        // The log is closed before it is read, so that both of its lines are in the file.
        running.Dispose();
        // Serilog's default line begins with the date, the time, the offset and a space, 31
        // characters in all, which are cut off because they change with each run.
        Assert.Equal(["[INF] Started", "[INF] Closed"], File.ReadAllLines(LogPath(Launcher.LogName)).Select(line => line[31..]));
        var refusal = Assert.Single(File.ReadAllLines(LogPath(StartRefusal.SecondCopyLogName)));
        Assert.EndsWith(
            $"[FTL] Tidymart is already open on {m_Folder.FullName}. Only one copy at a time can use a data folder.",
            refusal);
    }

    [Fact]
    public void A_full_disk_under_the_log_is_told_in_words_after_the_refusal()
    {
        var settings = Path.Combine(m_Folder.FullName, SettingsFile.FileName);
        var options = new LaunchOptions(m_Folder.FullName, null, null) { ShowsMessageBox = false };
        File.WriteAllText(settings, "{ \"version\": ");
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath(Launcher.LogName))!);
        foreach (var name in new[] { Launcher.LogName, StartRefusal.SecondCopyLogName })
        {
            // Each write to /dev/full fails as on a full disk, so both logs can be opened but keep
            // nothing.
            File.CreateSymbolicLink(LogPath(name), "/dev/full");
        }

        var terminal = new StringWriter();
        var before = Console.Error;
        Console.SetError(terminal);
        try
        {
            Assert.Equal(1, Launcher.Run(options));
            // The logger passed here drops everything, so the complaint about the second log can
            // only come from a log that Tell opens by itself.
            StartRefusal.Tell(new DataFolderInUseException(m_Folder.FullName), options, Serilog.Core.Logger.None);
        }
        finally
        {
            Console.SetError(before);
        }

        // The order matters: each refusal comes first and the loss of its log lines after it, so
        // the reason for the refusal is told even when no log can hold it.
        Assert.Equal(
            [
                $"{settings}, line 1, column 14: this is not valid JSON; look there for a missing comma, quote or brace.",
                $"The last lines of the log {LogPath(Launcher.LogName)} could not be written: the disk is full.",
                $"Tidymart is already open on {m_Folder.FullName}. Only one copy at a time can use a data folder.",
                $"The last lines of the log {LogPath(StartRefusal.SecondCopyLogName)} could not be written: the disk is full.",
            ],
            terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused_on_the_terminal()
    {
        var file = Path.Combine(m_Folder.FullName, "data");
        File.WriteAllText(file, "kept");
        // Told has to run before the next assertion, which uses the exit code it hands out and
        // checks that the file in the folder's place still holds its text.
        Assert.Equal(
            [$"The data folder {file} is a file, where Tidymart keeps a folder. Nothing was touched: "
                + "move it away, then start Tidymart again."],
            Told(file, out var exitCode));
        Assert.Equal((1, "kept"), (exitCode, File.ReadAllText(file)));
    }

    [Fact]
    public void A_file_in_place_of_the_logs_is_told_once_and_the_start_goes_on()
    {
        // The broken settings give the start a later point at which to end. That their refusal is
        // told as well shows that the missing log did not stop the start.
        File.WriteAllText(Path.Combine(m_Folder.FullName, SettingsFile.FileName), "{ \"version\": ");
        File.WriteAllText(Path.Combine(m_Folder.FullName, "logs"), "kept");
        var told = Told(m_Folder.FullName, out _);
        Assert.Equal(
            $"No log can be written: {Path.Combine(m_Folder.FullName, "logs")} is a file, "
            + "where Tidymart keeps the folder of its logs.",
            Assert.Single(told, line => line.Contains("log")));
        Assert.Contains(told, line => line.Contains("this is not valid JSON"));
    }

    [Fact]
    public void A_pipe_in_place_of_the_log_is_refused_before_it_is_opened()
    {
        var log = LogPath(Launcher.LogName);
        Directory.CreateDirectory(Path.GetDirectoryName(log)!);
        // Opening a pipe can block until something opens its other end. The start therefore runs
        // under EndsInTime, and a launcher that opened the log without looking would fail the
        // test.
        using var pipe = Obstacles.Obstruct(log, Obstacle.Pipe);
        string[] told = [];
        Obstacles.EndsInTime(() => told = Told(m_Folder.FullName, out _), log);
        Assert.Equal([$"The log {log} {LocalFileTests.Words(Obstacle.Pipe)}"], told);
    }

    [Fact]
    public void A_refusal_keeps_to_one_line_whatever_the_folders_name_holds()
    {
        var folder = Path.Combine(m_Folder.FullName, "two\nlines");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName), "{ \"version\": ");
        // Told splits at line breaks, so a raw one in the folder's name would give two entries
        // here. The name is expected in quotes, with the break written as a backslash and an n.
        var told = Assert.Single(Told(folder, out _));
        Assert.StartsWith($"\"{m_Folder.FullName}/two\\nlines/{SettingsFile.FileName}\", line 1, column 14", told);
    }

    [Fact]
    public void A_refusal_is_logged_without_a_separator_that_some_viewers_take_for_a_line_break()
    {
        var folder = Path.Combine(m_Folder.FullName, "two\u2028lines");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName), "{ \"version\": ");
        Told(folder, out _);
        // ReadAllLines does not split at U+2028, so a single line proves nothing about the
        // separator. The comparison of the path below is what shows that it is gone.
        var logged = Assert.Single(File.ReadAllLines(Path.Combine(folder, "logs", Launcher.LogName)));
        Assert.EndsWith($"[FTL] {m_Folder.FullName}/twolines/{SettingsFile.FileName}, line 1, column 14: this is not valid JSON; "
            + "look there for a missing comma, quote or brace.", logged);
    }

    /// <summary>The lines that a start on the folder writes on the terminal.</summary>
    private static string[] Told(string dataFolder, out int exitCode)
    {
        var terminal = new StringWriter();
        var before = Console.Error;
        // Console.Error is shared by the whole process, so it is put back in the finally block
        // even if the launch throws.
        Console.SetError(terminal);
        try
        {
            exitCode = Launcher.Run(new LaunchOptions(dataFolder, null, null) { ShowsMessageBox = false });
        }
        finally
        {
            Console.SetError(before);
        }

        return terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }

    private string LogPath(string name) => Path.Combine(m_Folder.FullName, "logs", name);

    private Serilog.Core.Logger Log(string name) => new LoggerConfiguration().WriteTo.File(LogPath(name)).CreateLogger();
}
