using System.Globalization;
using Npgsql;
using Tidymart.Platform.Configuration;

namespace Tidymart.Platform.Cloud;

/// <summary>
/// The boards of the shared server: the indexes that serve their first rows, the score bands that count a rank without
/// reading documents, and the migration that gives them to a database of an older version, off the calls, one game at a
/// time. Until the migration has ended the calls go on with the queries that read the documents.
/// </summary>
/// <remarks>
/// The stored documents are left as they are, and older games that write them know nothing of the bands: a trigger of the
/// server keeps the bands true whoever writes. Only the board's own score and country fields have an index; the names are
/// written into the queries, as they are in the indexes, so that the planner can match them.
/// </remarks>
internal sealed class PostgresBoards(Secret connectionString) : IDisposable
{
    public const string ScoreField = "star_achievement";
    public const string CountryField = "country";

    /// <summary>The scores of a wide band; a rank sums the wide bands between and the single scores at the two ends.</summary>
    private const int BandWidth = 1024;

    private const string Score = $"body -> '{ScoreField}'";
    private const string Country = $"body -> '{CountryField}'";
    private const string WorldIndex = "tidymart_world_scores";
    private const string CountryIndex = "tidymart_country_scores";
    private const string Migration = "board scores";

    // What a board's filters decide, with the bound written out: each index holds it as its predicate and the queries repeat
    // it word for word, so that the planner can tell that the index holds every document they may select.
    private static readonly string Ranked = $"""
        jsonb_typeof({Score}) = 'number' AND {Score} >= '0'::jsonb AND ({Score})::text NOT LIKE '%.%'
          AND octet_length(body::text) <= {CloudQuery.LargestDocument.ToString(CultureInfo.InvariantCulture)}
        """;

    private static readonly (string Name, string Columns)[] Indexes =
    [
        (WorldIndex, $"collection, ({Score}) DESC, id"),
        (CountryIndex, $"collection, ({Country}), ({Score}) DESC, id"),
    ];

    // The board's bands of a document that it ranks, the body being the outer query's: the world's, under a country of JSON
    // null, and its country's if the country is text; each as a single score and as a wide band.
    private static readonly string BandsOf = $"""
        SELECT place.country, size.width, div(({Score})::numeric, size.width) AS band
        FROM (VALUES ('null'::jsonb), (CASE WHEN jsonb_typeof({Country}) = 'string' THEN {Country} END)) AS place(country),
          (VALUES (1), ({BandWidth})) AS size(width)
        WHERE place.country IS NOT NULL AND {Ranked}
        """;

    // The changes are summed and applied in the order of the key, so that two writers lock the rows in the same order.
    private static readonly string ChangeBands = $"""
        INSERT INTO tidymart_board_bands AS kept (collection, country, width, band, documents)
        SELECT changed.collection, bands.country, bands.width, bands.band, sum(changed.change)
        FROM (%CHANGES%) AS changed, LATERAL ({BandsOf}) AS bands
        GROUP BY 1, 2, 3, 4 HAVING sum(changed.change) <> 0 ORDER BY 1, 2, 3, 4
        ON CONFLICT (collection, country, width, band) DO UPDATE SET documents = kept.documents + excluded.documents;
        """;

    private static readonly string Bands = $$"""
        CREATE TABLE IF NOT EXISTS tidymart_board_bands(
          collection text NOT NULL, country jsonb NOT NULL, width int NOT NULL, band numeric NOT NULL, documents bigint NOT NULL,
          PRIMARY KEY (collection, country, width, band));
        CREATE TABLE IF NOT EXISTS tidymart_migrations(name text PRIMARY KEY, ended timestamptz NOT NULL DEFAULT now());
        CREATE OR REPLACE FUNCTION tidymart_count_bands() RETURNS trigger LANGUAGE plpgsql AS $body$
        BEGIN
          IF TG_OP = 'TRUNCATE' THEN
            DELETE FROM tidymart_board_bands;
          ELSIF TG_OP = 'INSERT' THEN
            {{Changes("SELECT collection, body, 1 AS change FROM tidymart_added")}}
          ELSIF TG_OP = 'DELETE' THEN
            {{Changes("SELECT collection, body, -1 AS change FROM tidymart_removed")}}
          ELSE
            {{Changes("SELECT collection, body, 1 AS change FROM tidymart_added "
                + "UNION ALL SELECT collection, body, -1 FROM tidymart_removed")}}
          END IF;
          RETURN NULL;
        END $body$;
        SET LOCAL lock_timeout = '1s';
        DO $triggers$ BEGIN
          IF NOT EXISTS (SELECT FROM pg_trigger
                         WHERE tgrelid = 'tidymart_documents'::regclass AND tgname = 'tidymart_bands_added') THEN
            CREATE TRIGGER tidymart_bands_added AFTER INSERT ON tidymart_documents
              REFERENCING NEW TABLE AS tidymart_added FOR EACH STATEMENT EXECUTE FUNCTION tidymart_count_bands();
            CREATE TRIGGER tidymart_bands_changed AFTER UPDATE ON tidymart_documents
              REFERENCING OLD TABLE AS tidymart_removed NEW TABLE AS tidymart_added
              FOR EACH STATEMENT EXECUTE FUNCTION tidymart_count_bands();
            CREATE TRIGGER tidymart_bands_removed AFTER DELETE ON tidymart_documents
              REFERENCING OLD TABLE AS tidymart_removed FOR EACH STATEMENT EXECUTE FUNCTION tidymart_count_bands();
            CREATE TRIGGER tidymart_bands_emptied AFTER TRUNCATE ON tidymart_documents
              FOR EACH STATEMENT EXECUTE FUNCTION tidymart_count_bands();
          END IF;
        END $triggers$;
        """;

    // The documents are counted as of the statement's snapshot, from which the bands that the trigger had kept by then are
    // taken away: what it kept of writes that the snapshot sees is in the count already, and it goes on keeping the rest.
    private static readonly string FillBands = $"""
        INSERT INTO tidymart_board_bands AS kept (collection, country, width, band, documents)
        SELECT collection, country, width, band, COALESCE(counted.documents, 0) - COALESCE(stored.documents, 0)
        FROM (SELECT documents.collection, bands.country, bands.width, bands.band, count(*) AS documents
              FROM tidymart_documents AS documents, LATERAL ({BandsOf}) AS bands
              GROUP BY 1, 2, 3, 4) AS counted
          FULL JOIN tidymart_board_bands AS stored USING (collection, country, width, band)
        WHERE COALESCE(counted.documents, 0) <> COALESCE(stored.documents, 0)
        ORDER BY 1, 2, 3, 4
        ON CONFLICT (collection, country, width, band) DO UPDATE SET documents = kept.documents + excluded.documents;
        INSERT INTO tidymart_migrations (name) VALUES ('{Migration}');
        """;

    // True for an index that serves queries, false for one whose build was broken off, null for none.
    private const string Validity = "SELECT indisvalid FROM pg_index WHERE indexrelid = to_regclass($1)";

    private const string HasBands = $"SELECT EXISTS (SELECT FROM tidymart_migrations WHERE name = '{Migration}')";

    // Waited for by asking again, never in a statement: a session that waits in one holds a snapshot, which the other's
    // building of an index would wait for in turn. The lock ends with the session.
    private const string TryLock = "SELECT pg_try_advisory_lock(hashtext('tidymart_documents boards'))";

    private static readonly TimeSpan LockPoll = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(30);

    private readonly CancellationTokenSource m_Closing = new();
    private Task? m_Migration;
    private volatile bool m_HasIndexes;
    private volatile bool m_HasBands;
    private bool m_HasFailed;

    /// <summary>What failed the migration first, until the log is told of it.</summary>
    private string? m_Untold;

    /// <summary>Ends when the migration has ended, or has been refused or given up as the game closes.</summary>
    public Task Migrated => m_Migration ?? Task.CompletedTask;

    /// <summary>Migrates the database off the calls, once, as soon as the table is there.</summary>
    public void Start() => m_Migration ??= Task.Run(() => MigrateAsync(m_Closing.Token));

    /// <summary>
    /// Breaks the migration off without waiting: the driver asks the server to cancel a statement on a connection of its own,
    /// and where the network has gone, the close would wait for that connection's timeout.
    /// </summary>
    public void Dispose()
    {
        var cancelled = m_Closing.CancelAsync();
        Task.WhenAll(cancelled, Migrated).ContinueWith(_ => m_Closing.Dispose(), TaskScheduler.Default);
    }

    /// <summary>
    /// Tells the log, once, that the migration failed and the boards go on reading the documents; in the step, as the log is
    /// the world's.
    /// </summary>
    public void TellFailure()
    {
        if (Interlocked.Exchange(ref m_Untold, null) is { } failure)
        {
            Log.Warning($"The shared boards read every document until their indexes and counts can be made: {failure}");
        }
    }

    /// <summary>The first documents of the board, from its index; null for a board that has none, or none yet.</summary>
    public (string Sql, object?[] Arguments)? Top(CloudQuery query, int limit)
    {
        if (!m_HasIndexes || !IsBoard(query))
        {
            return null;
        }

        var arguments = new List<object?> { query.Collection, query.Fields.ToArray(), query.Highest };
        var sql = $"SELECT id, {PostgresCloud.FieldsOf(2)} FROM tidymart_documents WHERE collection = $1 AND {Ranked} "
            + $"AND {Score} <= to_jsonb($3::bigint)";
        if (query.Above is { } above)
        {
            arguments.Add(above);
            sql += $" AND {Score} > to_jsonb(${arguments.Count}::bigint)";
        }

        if (query.Where is { } where)
        {
            arguments.Add(where.Text);
            sql += $" AND {Country} = to_jsonb(${arguments.Count}::text)";
        }

        arguments.Add(limit);
        return ($"{sql} ORDER BY {Score} DESC, id LIMIT ${arguments.Count}", [.. arguments]);
    }

    /// <summary>
    /// The count of the documents of the board that score above the place, from its bands; null for a board that has
    /// none, or none yet. The wide bands strictly between the ends are summed with the single scores at either end.
    /// </summary>
    public (string Sql, object?[] Arguments)? Count(CloudQuery query)
    {
        if (!m_HasBands || !IsBoard(query))
        {
            return null;
        }

        // Scores are whole and never below 0, so that no place is the same as one below 0, and none is above a place
        // higher than the highest score.
        var above = (decimal)(query.Above ?? -1);
        var highest = Math.Max(above, query.Highest);
        var (low, high) = (Math.Floor(above / BandWidth), Math.Floor(highest / BandWidth));
        var (lowEnd, highStart) = low == high ? (highest, highest + 1) : (((low + 1) * BandWidth) - 1, high * BandWidth);
        const string Sum = """
            SELECT COALESCE(sum(documents), 0)::int FROM tidymart_board_bands
            WHERE collection = $1 AND country = COALESCE(to_jsonb($2::text), 'null'::jsonb) AND (
              (width = 1 AND band > $3 AND band <= $4) OR (width = 1 AND band >= $5 AND band <= $6)
              OR (width = $7 AND band > $8 AND band < $9))
            """;
        return (Sum, [query.Collection, query.Where?.Text, above, lowEnd, highStart, highest, BandWidth, low, high]);
    }

    private static bool IsBoard(CloudQuery query) =>
        query.OrderBy == ScoreField && query.Where is null or { Field: CountryField };

    private static string Changes(string changes) => ChangeBands.Replace("%CHANGES%", changes, StringComparison.Ordinal);

    private static async Task<object?> ScalarAsync(
        NpgsqlConnection connection, string sql, CancellationToken cancel, params object[] arguments)
    {
        await using var command = new NpgsqlCommand(sql, connection);
        foreach (var argument in arguments)
        {
            command.Parameters.Add(new NpgsqlParameter { Value = argument });
        }

        return await command.ExecuteScalarAsync(cancel);
    }

    private async Task MigrateAsync(CancellationToken cancel)
    {
        while (true)
        {
            try
            {
                await MigrateOnceAsync(cancel);
                return;
            }
            catch (Exception error) when (!cancel.IsCancellationRequested)
            {
                if (!m_HasFailed)
                {
                    (m_HasFailed, m_Untold) = (true, PostgresCloud.Describe(error));
                }

                // A role that may not change the table stays so until an owner gives it the right; other failures, such as
                // writers that held the table past the lock's timeout, may be gone at a later attempt. The old queries go on.
                if (error is PostgresException { SqlState: PostgresErrorCodes.InsufficientPrivilege })
                {
                    return;
                }

                await Task.Delay(RetryAfter, cancel).ContinueWith(_ => { }, TaskScheduler.Default);
            }
            catch (Exception)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Builds what is missing under a lock of the session: the indexes one by one, without holding the writers off, and
    /// then the bands. An index whose build was broken off is left invalid, and is dropped and built again.
    /// </summary>
    private async Task MigrateOnceAsync(CancellationToken cancel)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString.Reveal()) { CommandTimeout = 0, Pooling = false };
        await using var connection = new NpgsqlConnection(builder.ConnectionString);
        await connection.OpenAsync(cancel);
        while (!(bool)(await ScalarAsync(connection, TryLock, cancel))!)
        {
            await Task.Delay(LockPoll, cancel);
        }

        foreach (var (name, columns) in Indexes)
        {
            var state = await ScalarAsync(connection, Validity, cancel, name);
            if (state is false)
            {
                await ScalarAsync(connection, $"DROP INDEX CONCURRENTLY IF EXISTS {name}", cancel);
            }

            if (state is not true)
            {
                await ScalarAsync(
                    connection,
                    $"CREATE INDEX CONCURRENTLY IF NOT EXISTS {name} ON tidymart_documents ({columns}) WHERE {Ranked}",
                    cancel);
            }
        }

        m_HasIndexes = await AreValidAsync(connection, cancel);
        if (!await HasBandsAsync(connection, cancel))
        {
            await InTransactionAsync(connection, Bands, cancel);
            await InTransactionAsync(connection, FillBands, cancel);
        }

        m_HasBands = true;
    }

    private static async Task<bool> AreValidAsync(NpgsqlConnection connection, CancellationToken cancel)
    {
        foreach (var (name, _) in Indexes)
        {
            if (await ScalarAsync(connection, Validity, cancel, name) is not true)
            {
                return false;
            }
        }

        return true;
    }

    private static async Task<bool> HasBandsAsync(NpgsqlConnection connection, CancellationToken cancel) =>
        (bool)(await ScalarAsync(connection, "SELECT to_regclass('tidymart_migrations') IS NOT NULL", cancel))!
        && (bool)(await ScalarAsync(connection, HasBands, cancel))!;

    private static async Task InTransactionAsync(NpgsqlConnection connection, string sql, CancellationToken cancel)
    {
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await using (var command = new NpgsqlCommand(sql, connection, transaction))
        {
            await command.ExecuteNonQueryAsync(cancel);
        }

        await transaction.CommitAsync(cancel);
    }
}
