using Serilog;
using Tidymart.Desktop;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Files;

namespace Tidymart.Tests.Desktop;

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
        Assert.EndsWith($"[FTL] {settings}, line 1, column 14: this is not valid JSON; look there for a missing comma, quote or brace.", logged);
    }

    [Fact]
    public void A_second_copy_is_logged_apart_from_the_log_that_the_running_copy_writes()
    {
        using var running = Log(Launcher.LogName);
        running.Information("Started");
        using (var second = Log(Launcher.LogName))
        {
            var options = new LaunchOptions(m_Folder.FullName, null, null) { ShowsMessageBox = false };
            StartRefusal.Tell(new DataFolderInUseException(m_Folder.FullName), options, second);
        }

        running.Information("Closed");
        running.Dispose();
        Assert.Equal(["[INF] Started", "[INF] Closed"], File.ReadAllLines(LogPath(Launcher.LogName)).Select(line => line[31..]));
        var refusal = Assert.Single(File.ReadAllLines(LogPath(StartRefusal.SecondCopyLogName)));
        Assert.EndsWith($"[FTL] Tidymart is already open on {m_Folder.FullName}. Only one copy at a time can use a data folder.", refusal);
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
            File.CreateSymbolicLink(LogPath(name), "/dev/full");
        }

        var terminal = new StringWriter();
        var before = Console.Error;
        Console.SetError(terminal);
        try
        {
            Assert.Equal(1, Launcher.Run(options));
            StartRefusal.Tell(new DataFolderInUseException(m_Folder.FullName), options, Serilog.Core.Logger.None);
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Equal(
            [
                $"{settings}, line 1, column 14: this is not valid JSON; look there for a missing comma, quote or brace.",
                $"The last lines of the log {LogPath(Launcher.LogName)} could not be written: the disk is full.",
                $"Tidymart is already open on {m_Folder.FullName}. Only one copy at a time can use a data folder.",
                $"The last lines of the log {LogPath(StartRefusal.SecondCopyLogName)} could not be written: the disk is full.",
            ],
            terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    private string LogPath(string name) => Path.Combine(m_Folder.FullName, "logs", name);

    private Serilog.Core.Logger Log(string name) => new LoggerConfiguration().WriteTo.File(LogPath(name)).CreateLogger();
}
