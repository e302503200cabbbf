using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Cloud;

/// <summary>Cloud documents in a SQLite file of the data folder, worked on inside the step so that runs repeat exactly.</summary>
internal sealed class EmbeddedCloud(string path, Switchboard switches) : CloudDatabase(switches)
{
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS documents(collection TEXT, id TEXT, body TEXT NOT NULL, PRIMARY KEY (collection, id))";

    // Merged here rather than taken apart and written again, so that a write costs what its own fields do. A stored
    // document beyond the bound, or one that is no JSON object, is left as it is.
    private const string Merge = """
        INSERT INTO documents(collection, id, body) VALUES (@1, @2, @3)
        ON CONFLICT (collection, id) DO UPDATE
        SET body = json_set(body{0})
        WHERE octet_length(body) <= @4 AND json_valid(body) AND json_type(body) = 'object'
        RETURNING 1
        """;

    // A document beyond the bound is told by its size alone, and never loaded.
    private const string Read = """
        SELECT octet_length(body) > @3, iif(octet_length(body) > @3, NULL, body) FROM documents WHERE collection = @1 AND id = @2
        """;

    private const string Move = """
        INSERT OR REPLACE INTO documents(collection, id, body) SELECT @3, id, body FROM documents WHERE collection = @1 AND id = @2;
        DELETE FROM documents WHERE collection = @1 AND id = @2
        """;

    private const string Matches = """
        FROM documents
        WHERE collection = @1 AND json_valid(body)
          AND json_type(body, @2) = 'integer' AND json_extract(body, @2) BETWEEN 0 AND @7
          AND (@3 IS NULL OR json_extract(body, @2) > @3)
          AND (@4 IS NULL OR (json_type(body, @4) = 'text' AND json_extract(body, @4) = @5))
          AND length(CAST(body AS BLOB)) <= @6
        """;

    private const string Fields = """
        (SELECT json_group_object(field.value, json(body -> ('$.' || json_quote(field.value))))
         FROM json_each(@9) AS field WHERE json_type(body, '$.' || json_quote(field.value)) IS NOT NULL)
        """;

    private SqliteConnection? m_Connection;

    private SqliteConnection Connection => m_Connection ??= SqliteFile.OpenForWriting(path, Schema);

    public override void Dispose()
    {
        m_Connection?.Dispose();
        m_Connection = null;
    }

    protected override async Task<Answer<T>> RunAsync<T>(Func<CancellationToken, Task<T>> operation)
    {
        try
        {
            return new Answer<T>(await operation(CancellationToken.None));
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteFile.BusyError or SqliteFile.LockedError)
        {
            // Another program's transaction: the connection is sound, and the upload is made again with the next one.
            return Answer<T>.Failure(error.Message);
        }
        catch (SqliteException error)
        {
            Dispose();
            if (error.SqliteErrorCode is SqliteFile.CorruptError or SqliteFile.NotADatabaseError)
            {
                SetAside();
            }

            return Answer<T>.Failure(error.Message);
        }
        catch (NotAFileException error)
        {
            return Answer<T>.Failure(error.Message);
        }
    }

    protected override Task<Stored> ReadAsync(string collection, string id, CancellationToken cancel)
    {
        using var command = Connection.Command(Read, collection, id, LargestStoredDocument);
        using var reader = command.ExecuteReader();
        return Task.FromResult(
            !reader.Read() ? Stored.None
            : reader.GetBoolean(0) ? Stored.Oversized

            // A value of another kind than a text, as another program may store, is no JSON.
            : new Stored(reader.GetValue(1) as string ?? ""));
    }

    protected override Task<bool> WriteAsync(string collection, string id, string json, CancellationToken cancel)
    {
        // Each field is a path and a value; only their count shapes the statement.
        using var fields = JsonDocument.Parse(json);
        List<object?> arguments = [collection, id, json, LargestStoredDocument];
        var pairs = new StringBuilder();
        foreach (var field in fields.RootElement.EnumerateObject())
        {
            pairs.Append(CultureInfo.InvariantCulture, $", @{arguments.Count + 1}, json(@{arguments.Count + 2})");
            arguments.AddRange([JsonPath(field.Name), field.Value.GetRawText()]);
        }

        var merged = Connection.WriteWithoutWaiting(
            () => Connection.Execute(string.Format(CultureInfo.InvariantCulture, Merge, pairs), [.. arguments]));
        return Task.FromResult(merged is not null);
    }

    protected override Task MoveAsync(string collection, string id, string keptIn, CancellationToken cancel)
    {
        Connection.WriteWithoutWaiting(() => Connection.Execute(Move, collection, id, keptIn));
        return Task.CompletedTask;
    }

    protected override Task<List<(string Id, string Json)>> SelectAsync(CloudQuery query, int limit, CancellationToken cancel) =>
        Task.FromResult<List<(string, string)>>(Connection.Pairs(
            $"SELECT id, {Fields} {Matches} ORDER BY json_extract(body, @2) DESC, id LIMIT @8",
            [.. Arguments(query), limit, StoredJson.Write(query.Fields)]));

    protected override Task<int> CountAsync(CloudQuery query, CancellationToken cancel) =>
        Task.FromResult((int)(long)Connection.Execute($"SELECT count(*) {Matches}", Arguments(query))!);

    private static object?[] Arguments(CloudQuery query) =>
        [query.Collection, JsonPath(query.OrderBy), query.Above, JsonPath(query.Where?.Field), query.Where?.Text,
            CloudQuery.LargestDocument, query.Highest];

    private static string? JsonPath(string? field) => field is null ? null : "$." + StoredJson.Write(field);

    private void SetAside()
    {
        try
        {
            Log.Warning($"The unreadable cloud file is kept as {SqliteFile.SetAside(path)}");
        }
        catch (Exception error) when (DataFile.IsDiskError(error))
        {
            Log.Warning($"The unreadable cloud file cannot be set aside: {error.Message}");
        }
    }
}
