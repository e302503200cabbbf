using Microsoft.Data.Sqlite;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Saves;

/// <summary>The <c>save.db</c> file: one table of JSON texts by key, never written over when it cannot be read.</summary>
/// <remarks>
/// A damaged file is set aside and the game starts afresh; one that cannot be read for now keeps the game from
/// starting.
/// </remarks>
internal sealed class SaveFile(string path) : IDisposable
{
    private const string Schema = "CREATE TABLE IF NOT EXISTS entries(key TEXT PRIMARY KEY, value TEXT)";

    private SqliteConnection? m_Connection;
    private bool m_MustSetAside;

    public static bool IsFailure(Exception error) =>
        error is SqliteException or InvalidDataException || DataFile.IsDiskError(error);

    /// <summary>All entries; none when the file is missing or damaged.</summary>
    /// <exception cref="SaveUnavailableException">
    /// The file may be sound but cannot be read now, or is not a save at all.
    /// </exception>
    public List<(string Key, string Value)> Read()
    {
        try
        {
            return SqliteFile.Exists(path) ? ReadEvenIfReadOnly() : [];
        }
        catch (Exception error) when (IsDamage(error))
        {
            Log.Error($"The save file {path} is damaged, so the game starts afresh: {error.Message}");
            m_MustSetAside = true;
        }
        catch (Exception error) when (IsFailure(error))
        {
            throw new SaveUnavailableException("save", path, error);
        }

        try
        {
            SetAsideIfUnreadable();
        }
        catch (Exception error) when (IsFailure(error))
        {
            Log.Error($"The save file cannot be set aside, and nothing is saved until it can: {error.Message}");
        }

        return [];
    }

    /// <summary>Applies the changes in one transaction; a null value deletes its key.</summary>
    /// <param name="wait">How long another program's hold of the file may be waited for; none in a step.</param>
    /// <returns>False, with nothing applied, when another program holds the file's writes for longer than the wait.</returns>
    public bool TryWrite(Dictionary<string, string?> changes, TimeSpan wait)
    {
        SetAsideIfUnreadable();
        try
        {
            var connection = m_Connection ??= SqliteFile.OpenForWriting(path, Schema, wait);
            return connection.WriteWithin(wait, () =>
            {
                foreach (var (key, json) in changes)
                {
                    _ = json is null
                        ? connection.Execute("DELETE FROM entries WHERE key = @1", key)
                        : connection.Execute("INSERT OR REPLACE INTO entries(key, value) VALUES (@1, @2)", key, json);
                }

                return true;
            });
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteFile.BusyError or SqliteFile.LockedError)
        {
            // The connection is sound, and the same changes are written once the other program lets go.
            return false;
        }
        catch (SqliteException)
        {
            // A connection that was opened on a read-only file stays read-only, whatever becomes of the file.
            Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        m_Connection?.Dispose();
        m_Connection = null;
    }

    /// <summary>
    /// Only what shows the file itself to be bad; a busy file, a denied one or a failing disk may read well later.
    /// </summary>
    private static bool IsDamage(Exception error) => error is InvalidDataException
        || error is SqliteException { SqliteErrorCode: SqliteFile.CorruptError or SqliteFile.NotADatabaseError };

    private static List<(string, string)> ReadEntries(string source, SqliteOpenMode mode)
    {
        using var connection = SqliteFile.Open(source, mode);
        if (connection.Execute("PRAGMA quick_check(1)") is not "ok")
        {
            throw new InvalidDataException("The database is damaged.");
        }

        return connection.Execute("SELECT count(*) FROM sqlite_schema") is 0L
            ? []
            : connection.Pairs("SELECT key, coalesce(value, 'null') FROM entries WHERE key IS NOT NULL");
    }

    private List<(string, string)> ReadEvenIfReadOnly()
    {
        try
        {
            return ReadEntries(path, SqliteOpenMode.ReadOnly);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteFile.ReadOnlyError or SqliteFile.CannotOpenError
            && SqliteFile.HasJournal(path))
        {
            // A commit cut off after its pages reached the file left the journal that undoes them, and only a writer may
            // roll it back. Where the game may not write, the save cannot be read now.
            return ReadEntries(path, SqliteOpenMode.ReadWrite);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteFile.ReadOnlyError or SqliteFile.CannotOpenError)
        {
            // A reader of a WAL database creates files beside it, unless it is promised that nobody writes.
            return ReadEntries($"{new Uri(path).AbsoluteUri}?immutable=1", SqliteOpenMode.ReadOnly);
        }
    }

    private void SetAsideIfUnreadable()
    {
        if (m_MustSetAside)
        {
            Log.Warning($"The unreadable save file is kept as {SqliteFile.SetAside(path)}");
            m_MustSetAside = false;
        }
    }
}
