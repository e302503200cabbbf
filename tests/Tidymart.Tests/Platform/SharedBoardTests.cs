using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Npgsql;
using Tidymart.Platform.Cloud;

namespace Tidymart.Tests.Platform;

/// <summary>
/// The shared store's boards on a server of their own: served from indexes and counted from score bands once the game has
/// migrated the database, and giving the same rows, ranks and counts as before, whoever writes the documents.
/// </summary>
public sealed class SharedBoardTests
{
    private const string Collection = "statistic";
    private const string Score = "star_achievement";
    private const string Country = "country";

    /// <summary>The table and indexes as an older version of the game made them.</summary>
    private const string OlderSchema = """
        CREATE TABLE tidymart_documents(
          collection text, id text COLLATE "C", body jsonb NOT NULL, PRIMARY KEY (collection, id));
        CREATE INDEX tidymart_world_board ON tidymart_documents(collection, (body -> 'star_achievement') DESC, id);
        CREATE INDEX tidymart_country_board
          ON tidymart_documents(collection, (body -> 'country'), (body -> 'star_achievement') DESC, id);
        """;

    /// <summary>Players shaped as the game writes them, most of them near the start, in a score's order of countries.</summary>
    private const string Players = """
        INSERT INTO tidymart_documents
        SELECT 'statistic', 'dev-' || md5(i::text), jsonb_build_object(
          'id', 'dev-' || md5(i::text), 'name', 'Player ' || i, 'level', level, 'coin', i * 101 % 25000,
          'star_achievement', level * 2 + i % 3, 'using_profile', jsonb_build_array('avatar_' || i % 12, 'frame_' || i % 8),
          'country', (ARRAY['us', 'de', 'fr', 'vn', 'br'])[1 + i % 5])
        FROM (SELECT i, floor(3000 * power(i * 104729 % 1000003 / 1000003.0, 3))::int AS level
              FROM generate_series(1::bigint, $1) AS i) AS players
        """;

    /// <summary>
    /// What a board must rank or refuse: ties, odd numbers, other kinds, scores beyond the bound, countries that are no
    /// text, bodies that are no object, documents on either side of the size bound, and the edges of the bands that the
    /// counts are kept in.
    /// </summary>
    private const string Odd = """
        INSERT INTO tidymart_documents
        SELECT 'statistic', id, body::jsonb FROM (VALUES
          ('a', '{"star_achievement": 7, "country": "de"}'), ('B', '{"star_achievement": 7, "country": "de"}'),
          ('c', '{"star_achievement": 2.5, "country": "de"}'), ('d', '{"star_achievement": 3.0}'),
          ('e', '{"star_achievement": -1, "country": "de"}'), ('f', '{"star_achievement": "500", "country": "de"}'),
          ('g', '{"star_achievement": 1000001, "country": "fr"}'), ('h', '{"star_achievement": 2147483647}'),
          ('i', '{"star_achievement": 1e308}'), ('j', '{"star_achievement": 9223372036854775807, "country": "de"}'),
          ('k', '{"star_achievement": 0, "country": ""}'), ('l', '{"star_achievement": 12, "country": 4}'),
          ('m', '{"star_achievement": 12, "country": null}'), ('n', '{"star_achievement": 12, "country": ["de"]}'),
          ('p', '{"star_achievement": true}'), ('q', '{"star_achievement": null}'), ('r', '{"star_achievement": [5]}'),
          ('s', '{"star_achievement": {"n": 5}}'), ('t', '[1, 2]'), ('u', '{"star_achievement": 1e2, "country": "Đà"}'),
          ('v', '{"star_achievement": 1000000, "country": "de"}'), ('w', '{"star_achievement": 1023, "country": "de"}'),
          ('x', '{"star_achievement": 1024, "country": "de"}'), ('y', '{"star_achievement": 2047}'),
          ('z', '{"star_achievement": -0, "country": "de"}'), ('~', '{"star_achievement": 1.0e1}'), ('o', '5'),
          ('0', '"star_achievement"'), ('1', 'null'), ('2', '{"star_achievement": 5.0, "country": "de"}')) AS odd(id, body)
        UNION ALL
        SELECT 'statistic', 'size' || extra, jsonb_build_object('star_achievement', 40 + extra, 'country', 'de', 'pad',
          repeat('x', 65536 + extra - octet_length(jsonb_build_object('star_achievement', 40 + extra, 'country', 'de',
            'pad', '')::text)))
        FROM generate_series(0, 1) AS extra
        UNION ALL
        SELECT 'statistic.set-aside', 'a', '{"star_achievement": 90000, "country": "de"}'
        """;

    private static readonly CloudQuery World = new(Collection, Score) { Fields = ["name", Score] };

    /// <summary>The boards the game asks for, and others that the store answers as well.</summary>
    private static readonly CloudQuery[] Boards =
    [
        World with { Highest = 1_000_000 }, World, World with { Highest = 1024 }, World with { Where = (Country, "de") },
        World with { Where = (Country, "de"), Highest = 1_000_000 }, World with { Where = (Country, "") },
        World with { Where = (Country, "Đà") }, World with { Where = ("coin", "de") }, new(Collection, "level") { Fields = [] },
    ];

    private static readonly long?[] Places =
        [null, -5, 0, 6, 7, 11, 1022, 1023, 1024, 2047, 2048, 999_999, 1_000_000, 3_000_000_000];

    /// <summary>
    /// A few thousand players and some odd documents: the first rows of the world's and of a country's board come from
    /// their own index, which decides the filters without a look at any document, and a rank is counted without reading
    /// documents at all.
    /// </summary>
    [PostgresFact]
    public void The_boards_first_rows_come_from_their_index_and_a_rank_reads_no_document()
    {
        using var database = new FreshDatabase();
        database.Run(OlderSchema);
        database.Run(Players, 20_000);
        database.Run(Odd);
        using var rig = new PlatformRig(new() { CloudConnection = database.Connection });
        var cloud = (PostgresCloud)rig.Services.Cloud;
        rig.Await(cloud.GetAsync(Collection, "ann"));
        Migrate(cloud.Migrated);
        database.Run("VACUUM ANALYZE tidymart_documents");

        var world = World with { Highest = 1_000_000 };
        foreach (var (query, index) in new[]
            { (world, "tidymart_world_scores"), (world with { Where = (Country, "de") }, "tidymart_country_scores") })
        {
            var nodes = PlanOf(database, cloud.BoardCommand(query, 50));
            Assert.DoesNotContain(nodes, node => node.Type == "Sort");
            var scan = Assert.Single(nodes, node => node.Relation == "tidymart_documents");
            Assert.Equal(("Index Scan", index, false), (scan.Type, scan.Index, scan.IsFiltered));
            foreach (var above in new long[] { 3, 1000, 5900 })
            {
                var counted = PlanOf(database, cloud.RankCommand(query with { Above = above }));
                Assert.DoesNotContain(counted, node => node.Relation == "tidymart_documents");
            }
        }
    }

    /// <summary>
    /// A database of an older version, with odd documents, where another program holds a snapshot open, so that an index
    /// cannot be built: two games start together, and their calls go on within their deadlines, answered as before; once
    /// the snapshot is let go, both finish migrating and answer the same.
    /// </summary>
    [PostgresFact]
    public void Two_games_migrate_a_database_at_once_and_answer_the_same_before_and_after()
    {
        using var database = new FreshDatabase();
        database.Run(OlderSchema);
        database.Run(Players, 500);
        database.Run(Odd);
        using (var holder = database.Source.OpenConnection())
        {
            using (var held = new NpgsqlCommand(
                "BEGIN ISOLATION LEVEL REPEATABLE READ; SELECT count(*) FROM tidymart_documents", holder))
            {
                held.ExecuteNonQuery();
            }

            using var rig = new PlatformRig(new() { CloudConnection = database.Connection });
            var first = (PostgresCloud)rig.Services.Cloud;
            using var second = new PostgresCloud(database.Connection, rig.Services.Switches);
            Assert.Equal(Truth(database), Answers(rig, first));
            Assert.Equal(Truth(database), Answers(rig, second));
            Assert.False(first.Migrated.IsCompleted || second.Migrated.IsCompleted);
            Assert.Equal(0, database.Scalar<long>("SELECT count(*) FROM pg_index WHERE indisvalid AND indexrelid IN "
                + "(to_regclass('tidymart_world_scores'), to_regclass('tidymart_country_scores'))"));
            using (var release = new NpgsqlCommand("COMMIT", holder))
            {
                release.ExecuteNonQuery();
            }

            Migrate(first.Migrated, second.Migrated);
            Assert.Equal(Truth(database), Answers(rig, first));
            Assert.Equal(Truth(database), Answers(rig, second));
        }

        Assert.Equal(
            "tidymart_country_board tidymart_country_scores tidymart_documents_pkey tidymart_world_board tidymart_world_scores",
            database.Scalar<string>("SELECT string_agg(name, ' ' ORDER BY name) FROM (SELECT indexrelid::regclass::text AS name "
                + "FROM pg_index WHERE indisvalid AND indrelid = 'tidymart_documents'::regclass) AS valid"));
    }

    /// <summary>
    /// The game closes while its migration waits in the building of an index, and the server's network has gone, so that a
    /// request to cancel the statement is never answered: the close goes on without waiting for it, within its grace.
    /// </summary>
    [PostgresFact]
    public void A_game_that_closes_during_its_migration_waits_for_no_answer_of_the_server()
    {
        using var database = new FreshDatabase();
        database.Run(OlderSchema);
        database.Run(Players, 100);
        using var relay = new UnansweredCancels(database.Connection);
        using var holder = database.Source.OpenConnection();
        using (var held = new NpgsqlCommand(
            "BEGIN ISOLATION LEVEL REPEATABLE READ; SELECT count(*) FROM tidymart_documents", holder))
        {
            held.ExecuteNonQuery();
        }

        var rig = new PlatformRig(new() { CloudConnection = relay.Connection });
        Task migrated;
        try
        {
            rig.Await(rig.Services.Cloud.GetAsync(Collection, "ann"));
            migrated = Migrated(rig);
            const string Building = "SELECT count(*) FROM pg_stat_activity WHERE query LIKE 'CREATE INDEX CONCURRENTLY%'";
            Assert.True(SpinWait.SpinUntil(() => database.Scalar<long>(Building) > 0, TimeSpan.FromSeconds(30)));
        }
        finally
        {
            var closing = Stopwatch.StartNew();
            rig.Dispose();
            Assert.InRange(closing.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(3));
        }

        Assert.True(SpinWait.SpinUntil(() => relay.Cancels > 0, TimeSpan.FromSeconds(10)));
        Assert.False(migrated.IsFaulted);
    }

    /// <summary>A build of the index that was broken off leaves it invalid, under the name the game looks for.</summary>
    [PostgresFact]
    public void An_index_whose_build_was_broken_off_is_built_again()
    {
        using var database = new FreshDatabase();
        database.Run(OlderSchema);
        database.Run(Players, 100);
        Assert.Throws<PostgresException>(() =>
            database.Run("CREATE UNIQUE INDEX CONCURRENTLY tidymart_world_scores ON tidymart_documents (collection)"));
        const string IsValid = "SELECT indisvalid FROM pg_index WHERE indexrelid = 'tidymart_world_scores'::regclass";
        Assert.False(database.Scalar<bool>(IsValid));

        using var rig = new PlatformRig(new() { CloudConnection = database.Connection });
        rig.Await(rig.Services.Cloud.GetAsync(Collection, "ann"));
        Migrate(Migrated(rig));
        Assert.True(database.Scalar<bool>(IsValid));
        Assert.Contains("star_achievement", database.Scalar<string>("SELECT pg_get_indexdef('tidymart_world_scores'::regclass)"));
        Assert.Equal(Truth(database), Answers(rig, rig.Services.Cloud));
    }

    /// <summary>
    /// A role that may read and write the documents but not change their table, as an owner of the database may give a
    /// game: the migration is refused and given up, the calls go on answering as before, and the log tells of it once.
    /// </summary>
    [PostgresFact]
    public void A_migration_that_the_server_refuses_is_given_up_and_told_once()
    {
        using var database = new FreshDatabase();
        database.Run(OlderSchema);
        database.Run(Players, 100);
        var role = $"player_{Guid.NewGuid():N}";
        database.Run($"CREATE ROLE {role} LOGIN PASSWORD '{role}'; "
            + $"GRANT SELECT, INSERT, UPDATE, DELETE ON tidymart_documents TO {role}");
        try
        {
            var player = new NpgsqlConnectionStringBuilder(database.Connection) { Username = role, Password = role };
            using var rig = new PlatformRig(new() { CloudConnection = player.ConnectionString });
            rig.Await(rig.Services.Cloud.GetAsync(Collection, "ann"));
            Migrate(Migrated(rig));
            Assert.Equal(Truth(database), Answers(rig, rig.Services.Cloud));
            Assert.Single(rig.Logged, line => line.Contains("SQLSTATE 42501", StringComparison.Ordinal));
        }
        finally
        {
            database.Run($"DROP OWNED BY {role}; DROP ROLE {role}");
        }
    }

    /// <summary>
    /// Once migrated, a program that knows nothing of the counts inserts, changes, moves and deletes documents in plain SQL,
    /// one by one and many at once, in a transaction that it takes back, and empties the table: every count stays exact.
    /// </summary>
    [PostgresFact]
    public void The_counts_stay_exact_whoever_writes_the_documents()
    {
        using var database = new FreshDatabase();
        database.Run(OlderSchema);
        database.Run(Players, 300);
        using var rig = new PlatformRig(new() { CloudConnection = database.Connection });
        var cloud = rig.Services.Cloud;
        rig.Await(cloud.GetAsync(Collection, "ann"));
        Migrate(Migrated(rig));

        string[] writes =
        [
            Odd,
            "UPDATE tidymart_documents SET body = jsonb_set(body, '{star_achievement}', '9') WHERE id IN ('a', 'c', 'f', 'q')",
            "UPDATE tidymart_documents SET body = body || jsonb_build_object('pad', repeat('x', 70000)) WHERE id = 'a'",
            "UPDATE tidymart_documents SET body = body - 'pad' WHERE id = 'a'",
            """UPDATE tidymart_documents SET body = body || '{"country": "fr"}' WHERE id = 'B'""",
            """UPDATE tidymart_documents SET body = body || '{"country": "de"}' WHERE id IN ('l', 'm')""",
            "UPDATE tidymart_documents SET body = body - 'country' WHERE id = 'x'",
            "DELETE FROM tidymart_documents WHERE id IN ('g', 'k', 'w')",
            "UPDATE tidymart_documents SET collection = 'statistic.set-aside' WHERE id = 'v'",
            "UPDATE tidymart_documents SET collection = 'statistic', id = 'back' "
                + "WHERE collection = 'statistic.set-aside' AND id = 'a'",
            """
            INSERT INTO tidymart_documents VALUES ('statistic', 'y', '{"star_achievement": 5}'),
              ('statistic', 'new', '{"star_achievement": 3000, "country": "vn"}')
            ON CONFLICT (collection, id) DO UPDATE SET body = excluded.body
            """,
            "BEGIN; UPDATE tidymart_documents SET body = '{\"star_achievement\": 1}'; ROLLBACK",
            "UPDATE tidymart_documents SET body = jsonb_set(body, '{star_achievement}', "
                + "to_jsonb((body ->> 'star_achievement')::int + 1)) WHERE body ->> 'level' IS NOT NULL",
            "DELETE FROM tidymart_documents WHERE id LIKE 'dev-%' AND body ->> 'country' = 'fr'",
            "TRUNCATE tidymart_documents",
            Odd,
        ];
        foreach (var write in writes)
        {
            database.Run(write);
            Assert.Equal(Truth(database), Answers(rig, rig.Services.Cloud));
        }

        // The game's own writes, and its setting aside of a document.
        rig.Await(cloud.MergeAsync(Collection, "h", new Dictionary<string, object> { [Score] = 44, [Country] = "de" }));
        rig.Await(cloud.MergeAsync(Collection, "ann", new Dictionary<string, object> { [Score] = 1023, [Country] = "" }));
        rig.Await(cloud.SetAsideAsync(Collection, "x"));
        Assert.Equal(Truth(database), Answers(rig, rig.Services.Cloud));
    }

    private static Task Migrated(PlatformRig rig) => ((PostgresCloud)rig.Services.Cloud).Migrated;

    private static void Migrate(params Task[] migrations) =>
        Assert.True(Task.WaitAll(migrations, TimeSpan.FromSeconds(60)), "The migration did not end.");

    /// <summary>Every board's rows and counts as the game is answered them.</summary>
    private static List<string> Answers(PlatformRig rig, ICloudDatabase cloud)
    {
        var answers = new List<string>();
        foreach (var board in Boards)
        {
            foreach (var limit in new[] { 50, 2 })
            {
                var rows = rig.Await(cloud.QueryAsync(board, limit));
                answers.Add($"{board.OrderBy} {board.Where} {board.Highest} top {limit}: "
                    + (rows.Succeeded ? string.Join(' ', rows.Value.Select(row => row.Id)) : rows.Error));
            }

            foreach (var above in Places)
            {
                var count = rig.Await(cloud.CountAsync(board with { Above = above }));
                answers.Add($"{board.OrderBy} {board.Where} {board.Highest} above {above}: "
                    + (count.Succeeded ? count.Value.ToString(CultureInfo.InvariantCulture) : count.Error));
            }
        }

        return answers;
    }

    /// <summary>
    /// Every board's rows and counts as the rule tells them, worked out here from each document's text as the server gives
    /// it: a whole number from 0 to the bound, in a document within its size, equal scores by id.
    /// </summary>
    private static List<string> Truth(FreshDatabase database)
    {
        var documents = new List<StoredDocument>();
        using (var command = database.Source.CreateCommand(
            "SELECT collection, id, body::text, octet_length(body::text), "
            + "(SELECT jsonb_object_agg(key, jsonb_build_array(jsonb_typeof(value), value::text)) "
            + " FROM jsonb_each(CASE jsonb_typeof(body) WHEN 'object' THEN body ELSE '{}' END)) FROM tidymart_documents"))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var fields = reader.IsDBNull(4)
                    ? []
                    : JsonSerializer.Deserialize<Dictionary<string, string[]>>(reader.GetString(4))!
                        .ToDictionary(field => field.Key, field => (field.Value[0], field.Value[1]));
                documents.Add(new(reader.GetString(0), reader.GetString(1), fields, reader.GetInt32(3)));
            }
        }

        var answers = new List<string>();
        foreach (var board in Boards)
        {
            var ranked = documents
                .Where(document => document.Collection == board.Collection && document.Size <= CloudQuery.LargestDocument)
                .Select(document => (document.Id, Score: ScoreOf(document.Fields, board), document.Fields))
                .Where(document => document.Score is { } score && score <= board.Highest)
                .Where(document => board.Where is not { } where
                    || (document.Fields.TryGetValue(where.Field, out var field) && field.Kind == "string"
                        && JsonSerializer.Deserialize<string>(field.Text) == where.Text))
                .OrderByDescending(document => document.Score).ThenBy(document => document.Id, StringComparer.Ordinal)
                .ToList();
            foreach (var limit in new[] { 50, 2 })
            {
                answers.Add($"{board.OrderBy} {board.Where} {board.Highest} top {limit}: "
                    + string.Join(' ', ranked.Take(limit).Select(document => document.Id)));
            }

            foreach (var above in Places)
            {
                var count = ranked.Count(document => above is null || document.Score > above);
                answers.Add($"{board.OrderBy} {board.Where} {board.Highest} above {above}: {count}");
            }
        }

        return answers;
    }

    private static BigInteger? ScoreOf(Dictionary<string, (string Kind, string Text)> fields, CloudQuery board) =>
        fields.TryGetValue(board.OrderBy, out var field) && field.Kind == "number" && !field.Text.Contains('.')
        && BigInteger.TryParse(field.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score)
        && score >= 0
            ? score
            : null;

    /// <summary>The nodes of the plan the server makes for the command, as it would run it.</summary>
    private static List<PlanNode> PlanOf(FreshDatabase database, (string Sql, object?[] Arguments) command)
    {
        using var explain = database.Source.CreateCommand("EXPLAIN (FORMAT JSON) " + command.Sql);
        foreach (var argument in command.Arguments)
        {
            explain.Parameters.Add(new() { Value = argument ?? DBNull.Value });
        }

        using var plan = JsonDocument.Parse((string)explain.ExecuteScalar()!);
        var nodes = new List<PlanNode>();
        Walk(plan.RootElement[0].GetProperty("Plan"));
        return nodes;

        void Walk(JsonElement node)
        {
            nodes.Add(new(
                node.GetProperty("Node Type").GetString()!,
                node.TryGetProperty("Relation Name", out var relation) ? relation.GetString() : null,
                node.TryGetProperty("Index Name", out var index) ? index.GetString() : null,
                node.TryGetProperty("Filter", out _)));
            if (node.TryGetProperty("Plans", out var children))
            {
                foreach (var child in children.EnumerateArray())
                {
                    Walk(child);
                }
            }
        }
    }

    private sealed record StoredDocument(
        string Collection, string Id, Dictionary<string, (string Kind, string Text)> Fields, int Size);

    private sealed record PlanNode(string Type, string? Relation, string? Index, bool IsFiltered);
}
