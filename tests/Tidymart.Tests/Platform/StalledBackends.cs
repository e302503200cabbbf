using System.Diagnostics;
using Npgsql;

namespace Tidymart.Tests.Platform;

/// <summary>
/// Pauses the server's processes that serve one application's connections, as a server or a network that stalls would,
/// until it is disposed: what was sent to them waits, and runs when they go on.
/// </summary>
internal sealed class StalledBackends : IDisposable
{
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
        Signal("-STOP");
    }

    /// <summary>A connection string of the test server whose connections can be told apart from all others.</summary>
    public static (string Connection, string Application) NewApplication()
    {
        var application = $"tidymart-{Guid.NewGuid():N}";
        return ($"{PostgresFactAttribute.Connection};Application Name={application}", application);
    }

    public void Dispose() => Signal("-CONT");

    private void Signal(string signal)
    {
        using var kill = Process.Start("kill", [signal, .. m_Processes.Select(process => $"{process}")]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
