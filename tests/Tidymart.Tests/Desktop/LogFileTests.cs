/*
 * Checks that LogFile, used as a Serilog sink, starts a new numbered file once one is full and
 * deletes the oldest beyond the number to keep. Write opens a fresh logger on the same folder each
 * time, so a second call stands for a later run of the game.
 */
using Serilog;
using Tidymart.Desktop;

namespace Tidymart.Tests.Desktop;

public sealed class LogFileTests : IDisposable
{
    private const long FileBytes = 10_000;
    private const int FilesKept = 3;

    /// <summary>
    /// The log's folder is a child that does not exist yet, so the test can see that a sink which
    /// writes nothing creates nothing.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Directory.CreateTempSubdirectory("tidymart-").FullName, "logs");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(m_Folder)!, recursive: true);

    [Fact]
    public void The_log_rolls_over_at_its_bound_keeps_its_newest_files_and_goes_on_with_the_newest()
    {
        new LogFile(m_Folder, "game.log", FileBytes, FilesKept).Dispose();
        Assert.False(Directory.Exists(m_Folder));

        // A line takes a little over 1000 bytes, so ten fill a file and 50 fill five, of which the
        // last three stay. A file may pass its bound by the line that fills it, hence the 1100
        // bytes of slack.
        Write(lines: 50);
        Assert.Equal(["game_002.log", "game_003.log", "game_004.log"], Names());
        Assert.All(Names(), name =>
            Assert.InRange(new FileInfo(Path.Combine(m_Folder, name)).Length, FileBytes, FileBytes + 1100));

        Write(lines: 1);
        Assert.Equal(["game_003.log", "game_004.log", "game_005.log"], Names());
        Assert.EndsWith(
            "[INF] 0 " + new string('x', 1000),
            Assert.Single(File.ReadAllLines(Path.Combine(m_Folder, "game_005.log"))));
    }

    private void Write(int lines)
    {
        using var log = new LoggerConfiguration()
            .WriteTo.Sink(new LogFile(m_Folder, "game.log", FileBytes, FilesKept))
            .CreateLogger();
        for (var i = 0; i < lines; i++)
        {
            log.Information("{Number} {Padding}", i, new string('x', 1000));
        }
    }

    private string[] Names() => [.. Directory.GetFiles(m_Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
}
