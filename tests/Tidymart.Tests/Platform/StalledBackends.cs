using System.Runtime.InteropServices;
using Npgsql;

namespace Tidymart.Tests.Platform;

/// <summary>
/// Pauses the server's processes that serve one application's connections, as a server or a network that stalls would,
/// until it is disposed: what was sent to them waits, and runs when they go on.
/// </summary>
/// <remarks>
/// The signals are sent by a call of the system's rather than by a <c>kill</c> of its own: a process being started holds a
/// copy of every open file until it runs its program, a game's folder lock among them, which a test that restarts its game
/// in that moment would find taken.
/// </remarks>
internal sealed class StalledBackends : IDisposable
{
    private const int Stop = 19;
    private const int Continue = 18;

    private readonly int[] m_Processes;

    public StalledBackends(string application)
    {
        using var source = NpgsqlDataSource.Create(PostgresFactAttribute.Connection!);
        using var command = source.CreateCommand("SELECT pid FROM pg_stat_activity WHERE application_name = $1");
        command.Parameters.Add(new() { Value = application });
        using var reader = command.ExecuteReader();
        var processes = new List<int>();
        while (reader.Read())
        {
            processes.Add(reader.GetInt32(0));
        }

        m_Processes = [.. processes];
        Assert.NotEmpty(m_Processes);
        Signal(Stop);
    }

    /// <summary>A connection string of the test server whose connections can be told apart from all others.</summary>
    public static (string Connection, string Application) NewApplication()
    {
        var application = $"tidymart-{Guid.NewGuid():N}";
        return ($"{PostgresFactAttribute.Connection};Application Name={application}", application);
    }

    public void Dispose() => Signal(Continue);

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int process, int signal);

    private void Signal(int signal) =>
        Assert.All(m_Processes, process =>
            Assert.True(Kill(process, signal) == 0, $"{process}: {Marshal.GetLastPInvokeError()}"));
}
