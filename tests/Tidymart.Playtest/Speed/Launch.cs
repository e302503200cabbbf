using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tidymart.Desktop.Display;

namespace Tidymart.Playtest.Speed;

/// <summary>
/// Starts of the built program on new data folders, each timed to its first frame, and then a spell of the last one in sight
/// and one minimised, over which its processor time is read off the system.
/// </summary>
/// <param name="FirstFrameMs">From each start to its first frame, in order.</param>
/// <param name="MinimisedFrames">The frames that the program drew while it was minimised, by its own log.</param>
internal sealed partial record Launch(
    IReadOnlyList<double> FirstFrameMs, double InSightCpuMs, double MinimisedCpuMs, long MinimisedFrames, double PeakMb)
{
    public const int WatchedSeconds = 3;

    /// <summary>A busy machine makes one start slow now and then.</summary>
    private const int Starts = 3;

    private const string ProgramName = "Tidymart.Desktop";
    private const string Paused = "Paused at frame";

    /// <summary>How long the intro plays, and the runtime tunes its code, before the game only waits for the player.</summary>
    private const int SettleSeconds = 10;

    private const double KilobytesPerMegabyte = 1024;

    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan s_Poll = TimeSpan.FromMilliseconds(2);
    private static readonly TimeSpan s_WindowManagerPatience = TimeSpan.FromSeconds(2);

    /// <summary>The program beside this one, which the build copies here.</summary>
    public static string DefaultProgram => Path.Combine(AppContext.BaseDirectory, ProgramName);

    public double FirstFrameMsMedian => FirstFrameMs.Order().ElementAt(FirstFrameMs.Count / 2);

    public static Launch Run(string program)
    {
        List<double> firstFrames = [];
        for (var i = 1; i < Starts; i++)
        {
            using var earlier = new Started(program);
            firstFrames.Add(earlier.FirstFrame.TotalMilliseconds);
        }

        using var game = new Started(program);
        firstFrames.Add(game.FirstFrame.TotalMilliseconds);
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        var inSight = game.CpuOver();

        var window = Xdotool("search", "--sync", "--pid", $"{game.Process.Id}", "--name", $"^{GameWindow.Title}$").Split('\n')[0];
        var pausedAt = FrameOf(Minimise(game, window));
        Thread.Sleep(s_WindowManagerPatience);
        var minimised = game.CpuOver();
        Xdotool("windowmap", window);
        var resumedAt = FrameOf(game.WaitFor("Resumed at frame"));
        return new Launch(
            firstFrames, inSight.TotalMilliseconds, minimised.TotalMilliseconds, resumedAt - pausedAt,
            game.PeakKilobytes() / KilobytesPerMegabyte);
    }

    /// <summary>
    /// Asks the window manager to minimise the window, and returns the line that logs the pause. Without a window manager,
    /// as under a bare X server, it unmaps the window itself, which is what iconifying does to it in X.
    /// </summary>
    private static string Minimise(Started game, string window)
    {
        Xdotool("windowminimize", window);
        try
        {
            return game.WaitFor(Paused, s_WindowManagerPatience);
        }
        catch (PlaythroughException)
        {
            Console.WriteLine("No window manager minimised the window, so it was unmapped.");
            Xdotool("windowunmap", window);
            return game.WaitFor(Paused);
        }
    }

    private static long FrameOf(string line) =>
        long.Parse(FrameNumber().Match(line).Groups[1].Value, CultureInfo.InvariantCulture);

    private static string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0
            ? output.Trim()
            : throw new PlaythroughException($"xdotool {string.Join(' ', arguments)} failed.");
    }

    [GeneratedRegex(@"at frame (\d+)")]
    private static partial Regex FrameNumber();

    /// <summary>The program, running on a data folder of its own until this is disposed.</summary>
    private sealed class Started : IDisposable
    {
        private readonly DirectoryInfo m_Data = Directory.CreateTempSubdirectory("tidymart-bench-");
        private readonly string m_Log;

        public Started(string program)
        {
            m_Log = Path.Combine(m_Data.FullName, "logs", "tidymart.log");
            var start = new ProcessStartInfo(program, ["--data-dir", m_Data.FullName, "--size", "540x960"]);
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            var watch = Stopwatch.StartNew();
            Process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
            try
            {
                WaitFor("First frame shown");
                FirstFrame = watch.Elapsed;
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        public Process Process { get; }

        public TimeSpan FirstFrame { get; }

        /// <summary>Waits for the log's first line that holds a text, and returns that line.</summary>
        public string WaitFor(string text, TimeSpan? patience = null)
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < (patience ?? s_Patience) && !Process.HasExited)
            {
                if (File.Exists(m_Log)
                    && ReadShared(m_Log).FirstOrDefault(line => line.Contains(text, StringComparison.Ordinal)) is { } line)
                {
                    return line;
                }

                Thread.Sleep(s_Poll);
            }

            throw new PlaythroughException(
                $"The program did not log '{text}'" + (Process.HasExited ? $"; it exited with {Process.ExitCode}." : "."));
        }

        /// <summary>The processor time that the program takes over the next few seconds.</summary>
        public TimeSpan CpuOver()
        {
            Process.Refresh();
            var before = Process.TotalProcessorTime;
            Thread.Sleep(TimeSpan.FromSeconds(WatchedSeconds));
            Process.Refresh();
            return Process.TotalProcessorTime - before;
        }

        public long PeakKilobytes() => File.ReadLines($"/proc/{Process.Id}/status")
            .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture))
            .Single();

        public void Dispose()
        {
            if (!Process.HasExited)
            {
                Process.Kill();
            }

            Process.WaitForExit();
            Process.Dispose();
            m_Data.Delete(recursive: true);
        }

        /// <summary>The game keeps its log open for writing.</summary>
        private static string[] ReadShared(string path)
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Split('\n');
        }
    }
}
