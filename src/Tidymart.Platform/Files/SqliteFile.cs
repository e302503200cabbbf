// SQLite opens its files by their paths, which only this plumbing hands it, once the door has passed each of them.
#pragma warning disable RS0030

using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tidymart.Platform.Files;

/// <summary>The SQLite plumbing that the save store and the embedded cloud share.</summary>
internal static class SqliteFile
{
    /// <summary>What a query of a sound database answers when the database lacks the table or column that it names.</summary>
    public const int GenericError = 1;

    public const int PermissionError = 3;
    public const int BusyError = 5;
    public const int LockedError = 6;
    public const int ReadOnlyError = 8;

    /// <summary>What a rollback answers, among others, where the folder denies it the journal.</summary>
    public const int IoError = 10;
    public const int CorruptError = 11;
    public const int CannotOpenError = 14;
    public const int NotADatabaseError = 26;

    /// <summary>How a database that the game writes is set: its commits survive a crash without waiting for the disk.</summary>
    public const string WritingSetUp = "PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL;";

    private const int BusyTimeoutSeconds = 1;

    // A first read, so that the transaction holds the file's read lock from its start.
    private const string BeginReading = "BEGIN; SELECT count(*) FROM sqlite_schema";

    /// <summary>What SQLite keeps beside a database, and opens with it.</summary>
    private static readonly string[] CompanionEndings = ["-journal", "-wal", "-shm"];

    /// <summary>SQLite reads a database by the page, never whole.</summary>
    private static readonly FileRule Database = FileRule.NeverReadWhole("a database");

    /// <param name="wait">How long the set-up may wait for a lock that another program holds.</param>
    public static SqliteConnection Open(string source, SqliteOpenMode mode, string? setUp = null, TimeSpan wait = default)
    {
        // A pooled connection would keep the file open after the game has ended.
        var options = new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        };
        var connection = new SqliteConnection(options.ConnectionString);
        try
        {
            connection.Open();
            if (setUp is not null)
            {
                connection.RunWithin(wait, setUp);
            }

            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Opens or creates a database whose commits survive a crash without waiting for the disk.</summary>
    /// <param name="wait">
    /// How long the opening may wait for a lock that another program holds, as a file in the rollback journal's mode needs
    /// one to turn to the write-ahead log's; none in a step.
    /// </param>
    /// <exception cref="NotAFileException">
    /// Something other than a file stands in the place of the database or a companion.
    /// </exception>
    public static SqliteConnection OpenForWriting(string path, string schema, TimeSpan wait = default)
    {
        _ = Exists(path);
        return Open(path, SqliteOpenMode.ReadWriteCreate, $"{WritingSetUp} {schema}", wait);
    }

    /// <summary>Whether the database is there, after its door has passed it and every companion that SQLite would open.</summary>
    /// <exception cref="NotAFileException">
    /// Something other than a file stands in the place of the database or a companion.
    /// </exception>
    public static bool Exists(string path)
    {
        var exists = DataFile.IsThere(path, Database);
        foreach (var ending in CompanionEndings)
        {
            _ = DataFile.IsThere(path + ending, Database);
        }

        return exists;
    }

    /// <summary>
    /// A rollback journal left beside the database by a commit that was cut off, which only a writer can roll back.
    /// </summary>
    public static bool HasJournal(string path) => File.Exists(path + CompanionEndings[0]);

    public static string SetAside(string path) => DataFile.SetAside(path, CompanionEndings);

    /// <summary>
    /// Runs a write inside a transaction that holds the file's write lock, or throws a busy error at once when another
    /// program holds it, where the driver's own retries would wait out the busy timeout inside the step.
    /// </summary>
    public static T WriteWithoutWaiting<T>(this SqliteConnection connection, Func<T> write) =>
        connection.WriteWithin(TimeSpan.Zero, write);

    /// <summary>Runs reads in a transaction that holds the file's read lock, or fails at once with a busy error.</summary>
    public static T ReadWithoutWaiting<T>(this SqliteConnection connection, Func<T> read)
    {
        try
        {
            connection.RunWithin(TimeSpan.Zero, BeginReading);
            var result = read();
            connection.RunWithin(TimeSpan.Zero, "COMMIT");
            return result;
        }
        catch
        {
            // Also where the lock was refused after the transaction had begun.
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            }

            throw;
        }
    }

    /// <summary>
    /// Runs statements that take the file's locks without waiting for them: another program's lock fails them at once with
    /// a busy error, where the driver's retries would wait out the busy timeout.
    /// </summary>
    public static void ExecuteWithoutWaiting(this SqliteConnection connection, string sql) =>
        connection.RunWithin(TimeSpan.Zero, sql);

    /// <summary>
    /// Runs a write inside a transaction that holds the file's write lock, or throws a busy error when another program
    /// holds the lock for longer than the wait.
    /// </summary>
    public static T WriteWithin<T>(this SqliteConnection connection, TimeSpan wait, Func<T> write)
    {
        connection.RunWithin(wait, "BEGIN IMMEDIATE");
        try
        {
            var result = write();

            // In the rollback journal's mode, a commit also waits for the readers to finish.
            connection.RunWithin(wait, "COMMIT");
            return result;
        }
        catch
        {
            raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
    }

    /// <summary>A command whose parameters are written <c>@1</c>, <c>@2</c> and so on.</summary>
    public static SqliteCommand Command(this SqliteConnection connection, string sql, params object?[] arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters.AddWithValue($"@{i + 1}", arguments[i] ?? DBNull.Value);
        }

        return command;
    }

    public static object? Execute(this SqliteConnection connection, string sql, params object?[] arguments)
    {
        using var command = connection.Command(sql, arguments);
        return command.ExecuteScalar();
    }

    /// <summary>The rows of a query of two text columns.</summary>
    public static List<(string Key, string Value)> Pairs(this SqliteConnection connection, string sql, params object?[] arguments)
    {
        using var command = connection.Command(sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<(string, string)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetString(1)));
        }

        return rows;
    }

    /// <summary>
    /// Runs statements that may take a lock of the file, waiting no longer than the bound for another program's hold and
    /// then throwing a busy error. The driver would retry a busy statement until its own timeout, sleeping in between.
    /// </summary>
    private static void RunWithin(this SqliteConnection connection, TimeSpan wait, string sql)
    {
        raw.sqlite3_busy_timeout(connection.Handle, (int)wait.TotalMilliseconds);
        var code = raw.sqlite3_exec(connection.Handle, sql);
        var refusal = code == raw.SQLITE_OK ? null : raw.sqlite3_errmsg(connection.Handle).utf8_to_string();
        raw.sqlite3_busy_timeout(connection.Handle, 0);
        if (refusal is not null)
        {
            throw new SqliteException(refusal, code);
        }
    }
}
