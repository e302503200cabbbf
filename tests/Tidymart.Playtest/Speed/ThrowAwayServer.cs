using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tidymart.Playtest.Speed;

/// <summary>
/// A PostgreSQL server of the repository's CI script, on a loopback port and a folder of its own, which is stopped and
/// removed when this is disposed, or when the program is interrupted.
/// </summary>
internal sealed class ThrowAwayServer : IDisposable
{
    private const string Script = ".ci/postgres";

    /// <summary>What a shell tells of a program ended by an interrupt.</summary>
    private const int InterruptedExit = 130;

    private readonly string m_Script;
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), $"tidymart-boards-{Guid.NewGuid():N}");
    private readonly PosixSignalRegistration[] m_Signals;
    private int m_Stopped;

    public ThrowAwayServer()
    {
        m_Script = FindScript();
        Connection = Run("start");
        m_Signals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(
            signal => PosixSignalRegistration.Create(signal, OnInterrupted))];
    }

    /// <summary>The connection string, with a password made for this server alone.</summary>
    public string Connection { get; }

    public void Dispose()
    {
        foreach (var signal in m_Signals)
        {
            signal.Dispose();
        }

        Stop();
    }

    /// <summary>The script of the repository that this program was built in: the build lies in its artifacts folder.</summary>
    private static string FindScript()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, Script)))
            {
                return Path.Combine(folder.FullName, Script);
            }
        }

        throw new PlaythroughException($"No {Script} above {AppContext.BaseDirectory}, so no server can be started.");
    }

    /// <summary>
    /// True from the moment the program is interrupted: a failure of the work under way is then the server going, and the
    /// program ends once it has gone.
    /// </summary>
    public bool IsInterrupted { get; private set; }

    /// <summary>Ends the program once the server has gone, as the work under way can only fail.</summary>
    private void OnInterrupted(PosixSignalContext signal)
    {
        signal.Cancel = true;
        IsInterrupted = true;
        Stop();
        Console.Error.WriteLine("Interrupted; the throw-away server was stopped and removed.");
        Environment.Exit(InterruptedExit);
    }

    /// <summary>Once only, whether the run ends or is interrupted.</summary>
    private void Stop()
    {
        if (Interlocked.Exchange(ref m_Stopped, 1) == 0)
        {
            Run("stop");
        }
    }

    private string Run(string action)
    {
        var start = new ProcessStartInfo(m_Script, [action, m_Folder]) { RedirectStandardOutput = true };
        using var script = Process.Start(start) ?? throw new PlaythroughException($"{Script} did not start.");
        var output = script.StandardOutput.ReadToEnd();
        script.WaitForExit();
        return script.ExitCode == 0 ? output.Trim() : throw new PlaythroughException($"{Script} {action} failed.");
    }
}
