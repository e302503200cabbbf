using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Cloud;

/// <summary>
/// Cloud documents in a SQLite file of the data folder. The work is done off the game's thread, one call after another,
/// and each answer comes a fixed number of steps after its work began, whatever the work took, so that runs repeat exactly.
/// </summary>
internal sealed class EmbeddedCloud : CloudDatabase
{
    /// <summary>
    /// From the start of a call's work to its answer: longer than a board of 100,000 documents takes, so that a step waits
    /// for the work only where the file is larger still or the disk slower.
    /// </summary>
    internal const int AnswerSteps = 30;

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

    private const string Move =
        "INSERT OR REPLACE INTO documents(collection, id, body) "
        + "SELECT @3, id, body FROM documents WHERE collection = @1 AND id = @2;\n"
        + "DELETE FROM documents WHERE collection = @1 AND id = @2";

    private const string Fields = """
        (SELECT json_group_object(field.value, json(body -> ('$.' || json_quote(field.value))))
         FROM json_each(@6) AS field WHERE json_type(body, '$.' || json_quote(field.value)) IS NOT NULL)
        """;

    // The fields that the game ranks its players by and groups them by, whose boards are served from the indexes below.
    private const string BoardScore = "star_achievement";
    private const string BoardGroup = "country";

    /// <summary>
    /// The boards' top rows and the counts of higher scores, each found in a range of an index rather than in every document.
    /// An older game or another program writes the same rows and keeps the indexes up to date: the expressions call only on
    /// functions that SQLite has long had, which is why the size is the <c>length</c> of the bytes.
    /// </summary>
    private static readonly string s_Indexes = $"""
        CREATE INDEX IF NOT EXISTS world_board ON documents(collection, {Score(BoardScore)} DESC, id)
          WHERE {Score(BoardScore)} IS NOT NULL;
        CREATE INDEX IF NOT EXISTS country_board ON documents(collection, {Text(BoardGroup)}, {Score(BoardScore)} DESC, id)
          WHERE {Score(BoardScore)} IS NOT NULL;
        """;

    private static readonly TimeSpan ExitGrace = TimeSpan.FromSeconds(1.5);

    private readonly string m_Path;
    private readonly World m_World;
    private readonly TaskScheduler m_Worker;

    /// <summary>The work of the call made last, after which the next call's begins.</summary>
    private Task m_LastCall = Task.CompletedTask;

    private SqliteConnection? m_Connection;
    private bool m_IsSetUp;

    /// <param name="worker">Where the work is done; by default the thread pool.</param>
    public EmbeddedCloud(string path, World world, Switchboard switches, TaskScheduler? worker = null)
        : base(switches)
    {
        m_Path = path;
        m_World = world;
        m_Worker = worker ?? TaskScheduler.Default;
    }

    /// <summary>
    /// The file, opened once. Its setting up takes the file's locks without waiting, so that another program that holds the
    /// file fails the call at once; the setting up alone is made again at the next call.
    /// </summary>
    private SqliteConnection Connection
    {
        get
        {
            if (m_Connection is null)
            {
                _ = SqliteFile.Exists(m_Path);
                m_Connection = SqliteFile.Open(m_Path, SqliteOpenMode.ReadWriteCreate);
            }

            if (!m_IsSetUp)
            {
                m_Connection.ExecuteWithoutWaiting($"{SqliteFile.WritingSetUp} {Schema}; {s_Indexes}");
                m_IsSetUp = true;
            }

            return m_Connection;
        }
    }

    /// <summary>
    /// Lets the work under way end first, so that a write made just before closing is kept. Work that outlasts the grace keeps
    /// the file open until the process ends, as it may still be using it.
    /// </summary>
    public override void Dispose()
    {
        if (m_LastCall.Wait(ExitGrace))
        {
            Close();
        }
    }

    protected override async Task<Answer<T>> RunAsync<T>(Func<CancellationToken, Task<T>> operation)
    {
        var work = m_LastCall.ContinueWith(_ => Work(operation), CancellationToken.None, TaskContinuationOptions.None, m_Worker);
        m_LastCall = work.ContinueWith(_ => { }, TaskScheduler.Default);
        await m_World.Wait.Steps(AnswerSteps);

        // Waited for only when it has taken longer than the steps.
        var (answer, report) = work.GetAwaiter().GetResult();
        report?.Invoke();
        return answer;
    }

    protected override Task<Stored> ReadAsync(string collection, string id, CancellationToken cancel) =>
        Task.FromResult(Connection.ReadWithoutWaiting(() =>
        {
            using var command = Connection.Command(Read, collection, id, LargestStoredDocument);
            using var reader = command.ExecuteReader();
            return !reader.Read() ? Stored.None
                : reader.GetBoolean(0) ? Stored.Oversized

                // A value of another kind than a text, as another program may store, is no JSON.
                : new Stored(reader.GetValue(1) as string ?? "");
        }));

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

    protected override Task<List<(string Id, string Json)>> SelectAsync(CloudQuery query, int limit, CancellationToken cancel)
    {
        var (sql, arguments) = Selecting(query, limit);
        return Task.FromResult(Connection.ReadWithoutWaiting(() => Connection.Pairs(sql, arguments)));
    }

    protected override Task<int> CountAsync(CloudQuery query, CancellationToken cancel)
    {
        var (sql, arguments) = Counting(query);
        return Task.FromResult(Connection.ReadWithoutWaiting(() => (int)(long)Connection.Execute(sql, arguments)!));
    }

    /// <summary>The statement of a board's top rows, highest score first, equal scores by id.</summary>
    private static (string Sql, object?[] Arguments) Selecting(CloudQuery query, int limit) =>
        ($"SELECT id, {Fields} {Matches(query)} ORDER BY {Score(query.OrderBy)} DESC, id LIMIT @5",
            [.. Arguments(query), limit, StoredJson.Write(query.Fields)]);

    /// <summary>The statement of the count of the documents that the query takes.</summary>
    private static (string Sql, object?[] Arguments) Counting(CloudQuery query) =>
        ($"SELECT count(*) {Matches(query)}", Arguments(query));

    /// <summary>
    /// The documents that the query takes, as one range of their score: a document's score is null where the filters leave
    /// it out, so that an index of that very expression serves both the range and the order.
    /// </summary>
    private static string Matches(CloudQuery query)
    {
        var score = Score(query.OrderBy);
        var group = query.Where is { Field: var field } ? $" AND {Text(field)} = @4" : "";
        return $"FROM documents {BoardIndex(query)} WHERE collection = @1 AND {score} > @2 AND {score} <= @3{group}";
    }

    /// <summary>
    /// The index that serves a board, named rather than left to the planner: without statistics it takes a collection for a
    /// handful of documents, and would as soon walk the world board for a country's rows, reading every other player's body
    /// on the way. An index that another program dropped fails the call, and the set-up that follows makes it again.
    /// </summary>
    private static string BoardIndex(CloudQuery query) => (query.OrderBy, query.Where?.Field) switch
    {
        (BoardScore, null) => "INDEXED BY world_board",
        (BoardScore, BoardGroup) => "INDEXED BY country_board",
        _ => "",
    };

    /// <summary>A score is a whole number, so one of 0 or more is one above -1, and the range has a single lower end.</summary>
    private static object?[] Arguments(CloudQuery query) =>
        [query.Collection, Math.Max(query.Above ?? -1, -1), query.Highest, query.Where?.Text];

    /// <summary>
    /// The field's whole number in a document of JSON within the bound, or null. The parts are tried in turn, so that no
    /// function meets a text that is no JSON, which would fail the statement, and every write of the row with an index on it.
    /// </summary>
    private static string Score(string field) => $"""
        (CASE WHEN length(CAST(body AS BLOB)) <= {CloudQuery.LargestDocument.ToString(CultureInfo.InvariantCulture)}
          AND json_valid(body) AND json_type(body, {PathText(field)}) = 'integer'
          THEN json_extract(body, {PathText(field)}) END)
        """;

    /// <summary>The field's text in a document of JSON, or null.</summary>
    private static string Text(string field) => $"""
        (CASE WHEN json_valid(body) AND json_type(body, {PathText(field)}) = 'text'
          THEN json_extract(body, {PathText(field)}) END)
        """;

    /// <summary>
    /// The field's path as a literal of the statement, since the planner matches an index's expression only to one written
    /// the same, never to a parameter. The path is JSON, which escapes every control character; a quote is doubled.
    /// </summary>
    private static string PathText(string field) => $"'{JsonPath(field).Replace("'", "''", StringComparison.Ordinal)}'";

    private static string JsonPath(string field) => "$." + StoredJson.Write(field);

    /// <summary>
    /// Runs one call where the work is done, and catches its failures. What the log is to be told, the set-aside of a broken
    /// file, is told once the answer is back in the step, as the log is the world's.
    /// </summary>
    private (Answer<T> Answer, Action? Report) Work<T>(Func<CancellationToken, Task<T>> operation)
        where T : notnull
    {
        try
        {
            // Every operation of this store is done when it returns.
            return (new Answer<T>(operation(CancellationToken.None).GetAwaiter().GetResult()), null);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteFile.BusyError or SqliteFile.LockedError)
        {
            // Another program's lock: the connection is sound, and the upload is made again with the next one.
            return (Answer<T>.Failure(error.Message), null);
        }
        catch (SqliteException error)
        {
            Close();
            var isBroken = error.SqliteErrorCode is SqliteFile.CorruptError or SqliteFile.NotADatabaseError;
            return (Answer<T>.Failure(error.Message), isBroken ? SetAside() : null);
        }
        catch (NotAFileException error)
        {
            return (Answer<T>.Failure(error.Message), null);
        }
    }

    private void Close()
    {
        m_Connection?.Dispose();
        (m_Connection, m_IsSetUp) = (null, false);
    }

    /// <summary>Sets the file aside, and answers with the telling of it.</summary>
    private Action SetAside()
    {
        try
        {
            var kept = SqliteFile.SetAside(m_Path);
            return () => Log.Warning($"The unreadable cloud file is kept as {kept}");
        }
        catch (Exception error) when (DataFile.IsDiskError(error))
        {
            return () => Log.Warning($"The unreadable cloud file cannot be set aside: {error.Message}");
        }
    }
}
