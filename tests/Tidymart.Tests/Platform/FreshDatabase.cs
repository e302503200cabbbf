using Npgsql;

namespace Tidymart.Tests.Platform;

/// <summary>
/// A database of its own on the test server, dropped when disposed, for what must see the table, its indexes and its triggers
/// as a game finds them on a server of its own.
/// </summary>
internal sealed class FreshDatabase : IDisposable
{
    private readonly string m_Name = $"tidymart_{Guid.NewGuid():N}";

    public FreshDatabase()
    {
        Run(PostgresFactAttribute.Connection!, $"CREATE DATABASE {m_Name}");
        Connection = new NpgsqlConnectionStringBuilder(PostgresFactAttribute.Connection) { Database = m_Name }.ConnectionString;
        Source = NpgsqlDataSource.Create(Connection);
    }

    public string Connection { get; }

    /// <summary>Connections of a program other than the game: an older version of it, or one that knows nothing of it.</summary>
    public NpgsqlDataSource Source { get; }

    public void Dispose()
    {
        Source.Dispose();
        Run(PostgresFactAttribute.Connection!, $"DROP DATABASE IF EXISTS {m_Name} WITH (FORCE)");
    }

    public void Run(string sql, params object?[] arguments)
    {
        using var command = Source.CreateCommand(sql);
        foreach (var argument in arguments)
        {
            command.Parameters.Add(new() { Value = argument ?? DBNull.Value });
        }

        command.ExecuteNonQuery();
    }

    public T Scalar<T>(string sql, params object?[] arguments)
    {
        using var command = Source.CreateCommand(sql);
        foreach (var argument in arguments)
        {
            command.Parameters.Add(new() { Value = argument ?? DBNull.Value });
        }

        return (T)command.ExecuteScalar()!;
    }

    private static void Run(string connection, string sql)
    {
        using var source = NpgsqlDataSource.Create(connection);
        using var command = source.CreateCommand(sql);
        command.ExecuteNonQuery();
    }
}
