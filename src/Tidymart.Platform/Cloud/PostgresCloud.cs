using System.Data;
using Npgsql;
using Tidymart.Platform.Configuration;

namespace Tidymart.Platform.Cloud;

/// <summary>Cloud documents on a shared PostgreSQL server, reached off the game's thread, one call at a time.</summary>
internal sealed class PostgresCloud(Secret connectionString, Switchboard switches) : CloudDatabase(switches)
{
    // The lock keeps two games that start together on an empty database from both creating the table.
    private const string Schema = """
        DO $$ BEGIN
          PERFORM pg_advisory_xact_lock(hashtext('tidymart_documents'));
          IF to_regclass('tidymart_documents') IS NULL THEN
            CREATE TABLE IF NOT EXISTS tidymart_documents(
              collection text, id text COLLATE "C", body jsonb NOT NULL, PRIMARY KEY (collection, id));
            CREATE INDEX IF NOT EXISTS tidymart_world_board
              ON tidymart_documents(collection, (body -> 'star_achievement') DESC, id);
            CREATE INDEX IF NOT EXISTS tidymart_country_board
              ON tidymart_documents(collection, (body -> 'country'), (body -> 'star_achievement') DESC, id);
          END IF;
        END $$
        """;

    // A stored document beyond the bound, or one that is no object, is left as it is; its stored size is looked at first, as
    // it is known without loading the document.
    private const string Merge = """
        INSERT INTO tidymart_documents AS stored (collection, id, body) VALUES ($1, $2, $3::jsonb)
        ON CONFLICT (collection, id) DO UPDATE
        SET body = stored.body || excluded.body
        WHERE CASE WHEN pg_column_size(stored.body) > $4 THEN false
          ELSE octet_length(stored.body::text) <= $4 AND jsonb_typeof(stored.body) = 'object' END
        RETURNING 1
        """;

    private const string Move = """
        WITH moved AS (DELETE FROM tidymart_documents WHERE collection = $1 AND id = $2 RETURNING id, body)
        INSERT INTO tidymart_documents (collection, id, body) SELECT $3, id, body FROM moved
        ON CONFLICT (collection, id) DO UPDATE SET body = excluded.body
        """;

    // The stored size is read first, as it is known without loading the document; a document beyond the bound is told by
    // its size alone.
    private const string Read = """
        SELECT oversized, CASE WHEN oversized THEN NULL ELSE body::text END
        FROM (SELECT body, CASE WHEN pg_column_size(body) > $3 THEN true ELSE octet_length(body::text) > $3 END AS oversized
              FROM tidymart_documents WHERE collection = $1 AND id = $2) AS stored
        """;

    // The server writes a number out in full, never with an exponent, so a whole one has no decimal point. The range is
    // on the indexed value, so that the board indexes serve it.
    private const string Matches = """
        FROM tidymart_documents
        WHERE collection = $1 AND jsonb_typeof(body -> $2::text) = 'number'
          AND body -> $2::text BETWEEN '0'::jsonb AND to_jsonb($7::bigint) AND (body -> $2::text)::text NOT LIKE '%.%'
          AND ($3::bigint IS NULL OR body -> $2::text > to_jsonb($3::bigint))
          AND ($4::text IS NULL OR body -> $4::text = to_jsonb($5::text))
          AND octet_length(body::text) <= $6
        """;

    // Only the very process that broke: by the next call its number may have passed to another session, of another
    // game on the same role as well, and the start tells them apart.
    private const string EndProcess = """
        SELECT count(pg_terminate_backend(pid)) FROM pg_stat_activity
        WHERE pid = $1 AND backend_start = $2 AND usename = current_user AND backend_type = 'client backend'
        """;

    private const string Started = "SELECT backend_start FROM pg_stat_activity WHERE pid = pg_backend_pid()";

    // Counted from the call, so that a dead server cannot build up a queue.
    private static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan ExitGrace = TimeSpan.FromSeconds(1);

    // How often the server is asked whether the process of a broken connection has ended.
    private static readonly TimeSpan EndPoll = TimeSpan.FromMilliseconds(100);

    private readonly PostgresBoards m_Boards = new(connectionString);
    private Task m_LastCall = Task.CompletedTask;
    private NpgsqlDataSource? m_Source;
    private NpgsqlConnection? m_Connection;
    private bool m_HasSchema;

    /// <summary>The server's process of the connection opened last, read once as it opens.</summary>
    private (int Id, DateTime Started)? m_Opened;

    /// <summary>The server's process of a connection that broke under a call, until it is known to have ended.</summary>
    private (int Id, DateTime Started)? m_Unsettled;

    public override void Dispose()
    {
        m_Boards.Dispose();
        m_LastCall.ContinueWith(_ => m_Source?.Dispose(), TaskScheduler.Default).Wait(ExitGrace);
    }

    /// <summary>
    /// Runs the call after every earlier one has ended, on the server as well: one given up at its deadline may still
    /// be on its way there, and were the next to overtake it, the older write would land last.
    /// </summary>
    protected override Task<Answer<T>> RunAsync<T>(Func<CancellationToken, Task<T>> operation)
    {
        var deadline = new CancellationTokenSource(CallTimeout);
        var previous = m_LastCall;
        var call = Task.Run(async () =>
        {
            await previous;
            return await CallAsync(operation, deadline.Token);
        });
        var answer = AnswerAsync(call, deadline.Token);
        m_LastCall = call.ContinueWith(
            ended =>
            {
                _ = ended.Exception;
                deadline.Dispose();
            },
            TaskScheduler.Default);
        return answer;
    }

    protected override async Task<Stored> ReadAsync(string collection, string id, CancellationToken cancel)
    {
        await using var command = Command(Read, [collection, id, LargestStoredDocument]);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        return !await reader.ReadAsync(cancel) ? Stored.None
            : reader.GetBoolean(0) ? Stored.Oversized
            : new Stored(reader.GetString(1));
    }

    protected override async Task<bool> WriteAsync(string collection, string id, string json, CancellationToken cancel) =>
        await ExecuteAsync(Merge, [collection, id, json, LargestStoredDocument], cancel) is not null;

    protected override Task MoveAsync(string collection, string id, string keptIn, CancellationToken cancel) =>
        ExecuteAsync(Move, [collection, id, keptIn], cancel);

    protected override async Task<List<(string Id, string Json)>> SelectAsync(
        CloudQuery query, int limit, CancellationToken cancel)
    {
        var (sql, arguments) = BoardCommand(query, limit);
        await using var command = Command(sql, arguments);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        var rows = new List<(string, string)>();
        while (await reader.ReadAsync(cancel))
        {
            rows.Add((reader.GetString(0), reader.GetString(1)));
        }

        return rows;
    }

    protected override async Task<int> CountAsync(CloudQuery query, CancellationToken cancel)
    {
        var (sql, arguments) = RankCommand(query);
        return (int)(await ExecuteAsync(sql, arguments, cancel))!;
    }

    /// <summary>Ends when the boards' indexes and counts are what this version of the game asks of the server.</summary>
    internal Task Migrated => m_Boards.Migrated;

    /// <summary>What is sent for the first documents of a board: from its index once there is one.</summary>
    internal (string Sql, object?[] Arguments) BoardCommand(CloudQuery query, int limit) =>
        m_Boards.Top(query, limit)
        ?? ($"SELECT id, {FieldsOf(9)} {Matches} ORDER BY body -> $2::text DESC, id LIMIT $8",
            [.. Arguments(query), limit, query.Fields.ToArray()]);

    /// <summary>What is sent to count the documents of a board: from its bands once there are some.</summary>
    internal (string Sql, object?[] Arguments) RankCommand(CloudQuery query) =>
        m_Boards.Count(query) ?? ($"SELECT count(*)::int {Matches}", Arguments(query));

    /// <summary>The fields of the document that the parameter of that number names, as one object.</summary>
    internal static string FieldsOf(int parameter) =>
        $"COALESCE((SELECT jsonb_object_agg(key, value) FROM jsonb_each(body) WHERE key = ANY(${parameter})), '{{}}')";

    private static object?[] Arguments(CloudQuery query) =>
        [query.Collection, query.OrderBy, query.Above, query.Where?.Field, query.Where?.Text, CloudQuery.LargestDocument,
            query.Highest];

    // The driver's own messages quote pieces of the connection string.
    internal static string Describe(Exception error) => error switch
    {
        PostgresException refusal => $"The cloud database refused the request (SQLSTATE {refusal.SqlState}).",
        OperationCanceledException or TimeoutException or NpgsqlException { InnerException: TimeoutException } =>
            "The cloud database did not answer in time.",
        ArgumentException => "The cloud connection string is not valid.",
        _ => $"The cloud database cannot be reached ({error.GetBaseException().GetType().Name}).",
    };

    /// <summary>
    /// The connection string, with connect and command timeouts no longer than a call's, so that the driver gives up a
    /// connection that stalls under a call given up, and the calls behind it go on.
    /// </summary>
    private static string WithinCallTimeout(string connection)
    {
        var builder = new NpgsqlConnectionStringBuilder(connection);
        var seconds = (int)CallTimeout.TotalSeconds;
        builder.Timeout = builder.Timeout > 0 ? Math.Min(builder.Timeout, seconds) : seconds;
        builder.CommandTimeout = builder.CommandTimeout > 0 ? Math.Min(builder.CommandTimeout, seconds) : seconds;
        return builder.ConnectionString;
    }

    /// <summary>The call's answer, back in the step, where the log is told what the boards' migration has to tell.</summary>
    private async Task<Answer<T>> AnswerAsync<T>(Task<T> call, CancellationToken deadline)
        where T : notnull
    {
        Answer<T> answer;
        try
        {
            // The driver keeps to its own timeouts in places, the connect above all, so the answer does not wait for them.
            answer = new Answer<T>(await call.WaitAsync(deadline));
        }
        catch (Exception error)
        {
            answer = Answer<T>.Failure(Describe(error));
        }

        m_Boards.TellFailure();
        return answer;
    }

    /// <summary>
    /// Ends the server's process of a connection that broke, and waits until it is gone; one that no longer has the
    /// same number and start has gone already.
    /// </summary>
    internal static async Task EndAsync(
        NpgsqlConnection connection, (int Id, DateTime Started) process, CancellationToken cancel)
    {
        await using var command = new NpgsqlCommand(EndProcess, connection)
        {
            Parameters = { new() { Value = process.Id }, new() { Value = process.Started } },
        };
        while ((long)(await command.ExecuteScalarAsync(cancel))! > 0)
        {
            await Task.Delay(EndPoll, cancel);
        }
    }

    private static async Task<(int Id, DateTime Started)> ProcessOfAsync(
        NpgsqlConnection connection, CancellationToken cancel)
    {
        await using var command = new NpgsqlCommand(Started, connection);
        return (connection.ProcessID, (DateTime)(await command.ExecuteScalarAsync(cancel))!);
    }

    private async Task<T> CallAsync<T>(Func<CancellationToken, Task<T>> operation, CancellationToken cancel)
    {
        // A call whose deadline passed while it waited for the earlier ones is never sent.
        cancel.ThrowIfCancellationRequested();
        m_Source ??= Source();
        await using var connection = await m_Source.OpenConnectionAsync(cancel);

        // The calls go one at a time, so the pooled connection is the one opened last, unless the pool kept another.
        var process = m_Opened is { } opened && opened.Id == connection.ProcessID
            ? opened
            : await ProcessOfAsync(connection, cancel);
        if (m_Unsettled is { } unsettled)
        {
            await EndAsync(connection, unsettled, cancel);
            m_Unsettled = null;
        }

        m_Connection = connection;
        try
        {
            if (!m_HasSchema)
            {
                await ExecuteAsync(Schema, [], cancel);
                m_HasSchema = true;
                m_Boards.Start();
            }

            return await operation(cancel);
        }
        catch when (connection.FullState != ConnectionState.Open)
        {
            // Broken before the server answered, so what was sent may yet run there, unless its process ends first.
            m_Unsettled = process;
            throw;
        }
        finally
        {
            m_Connection = null;
        }
    }

    /// <summary>The server's connections, each of which has its process read once, as it opens.</summary>
    private NpgsqlDataSource Source()
    {
        var builder = new NpgsqlDataSourceBuilder(WithinCallTimeout(connectionString.Reveal()));
        builder.UsePhysicalConnectionInitializer(
            _ => throw new NotSupportedException("The cloud opens its connections asynchronously."),
            async connection => m_Opened = await ProcessOfAsync(connection, CancellationToken.None));
        return builder.Build();
    }

    private async Task<object?> ExecuteAsync(string sql, object?[] arguments, CancellationToken cancel)
    {
        await using var command = Command(sql, arguments);
        return await command.ExecuteScalarAsync(cancel);
    }

    private NpgsqlCommand Command(string sql, object?[] arguments)
    {
        var command = new NpgsqlCommand(sql, m_Connection);
        foreach (var argument in arguments)
        {
            command.Parameters.Add(new NpgsqlParameter { Value = argument ?? DBNull.Value });
        }

        return command;
    }
}
