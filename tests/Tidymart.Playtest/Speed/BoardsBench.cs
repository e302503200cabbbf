using System.Diagnostics;
using Npgsql;
using Tidymart.Game.Data.Cloud;
using Tidymart.Platform;
using Tidymart.Platform.Cloud;

namespace Tidymart.Playtest.Speed;

/// <summary>
/// A collection of the shared store filled with players' documents as the game writes them, a few hostile ones among them,
/// and the boards asked of it through the game's own door, each timed at its best of a few runs after a warm-up. The
/// collection is the benchmark's own, so that a server that holds real players keeps their boards as they are.
/// </summary>
internal sealed class BoardsBench : IDisposable
{
    public const string DefaultCollection = "boards-bench";

    /// <summary>The country of most players, and of the hostile documents, whose board is asked.</summary>
    public const string Country = "us";

    /// <summary>The rows of a board, as many as the game shows.</summary>
    public const int BoardRows = 50;

    /// <summary>The place on the world board whose score the rank near the top is asked for.</summary>
    public const int PlaceNearTop = 10;

    /// <summary>The score of a player near the bottom: one star, behind all but those with none.</summary>
    public const int ScoreNearBottom = 1;

    /// <summary>
    /// Each would head both boards, were the filters to let it through: a score with a fraction, a score written as text, a
    /// score beyond the most that a player can have, and a document beyond the size that takes part.
    /// </summary>
    public static readonly IReadOnlyList<string> HostileIds =
        ["hostile-fraction", "hostile-text", "hostile-beyond", "hostile-oversized"];

    private const int Runs = 3;

    // The fields that vary from player to player are made below; the others are those of a new player's document.
    private const string NewPlayer = """
        {"level":1,"winstreak":0,"heart":5,"heart_refill":"12/30/2026 04:20:00","heart_immortal":"09/02/1945 00:00:00",
         "piggy_coin":0,"booster":[0,0,0],"booster_free":[1,1,1],
         "booster_unlimited":["02/09/1945 00:00:00","02/09/1945 00:00:00","02/09/1945 00:00:00"],
         "skill":[0,0,0,0],"skill_free":[1,1,1,1],"star":0,"coin":0,"music":true,"sound":true,"vibration":true,
         "language":"en-US","star_achievement":0,"name":"","id":"","name_first_edit":true,"avatar":[],"frame":[],
         "using_profile":["default","default"],"country":""}
        """;

    /// <summary>The players of one part of the fill, each part on a connection of its own, side by side.</summary>
    private const int PlayersAPart = 25_000;

    private const int PartsAtOnce = 8;

    // Each part draws its own numbers, so that every run's documents are the same however the parts fall.
    private const string Seed = "SELECT setseed(1.0 / (2 + $1))";

    // A score has a long tail: most players have a few dozen stars, a few have tens of thousands. The first countries of the
    // list are the commonest, and the empty code is a player whose country is not known yet.
    private const string FillPlayers = """
        INSERT INTO tidymart_documents (collection, id, body)
        SELECT $1, id, $3::jsonb || jsonb_build_object(
            'id', id, 'name', name, 'country', country, 'star_achievement', stars, 'star', stars / 4,
            'level', least(189, 1 + stars / 3), 'coin', coins, 'winstreak', stars % 6,
            'using_profile', jsonb_build_array(avatar, 'default'))
        FROM (SELECT md5($1 || i) AS id,
                     (ARRAY['Penguin', 'Otter', 'Fox', 'Owl', 'Panda', 'Koala', 'Lynx', 'Heron'])[1 + i % 8] || i % 1000 AS name,
                     ($4::text[])[1 + floor(cardinality($4::text[]) * random() ^ 2)::int] AS country,
                     least(1000000, floor(20 * ((1 - random()) ^ -0.6 - 1)))::int AS stars,
                     floor(random() * 5000)::int AS coins,
                     (ARRAY['default', 'avatar_cat', 'avatar_dog', 'avatar_bear'])[1 + i % 4] AS avatar
              FROM generate_series($2, $5) AS i) AS player
        """;

    private const string FillHostile = """
        INSERT INTO tidymart_documents (collection, id, body)
        SELECT $1, id, $2::jsonb || jsonb_build_object('id', id, 'name', id, 'country', $3::text, 'star_achievement', score)
            || padding
        FROM (VALUES ($4, '999999.5'::jsonb, '{}'::jsonb), ($5, '"999999"', '{}'), ($6, '1000001', '{}'),
                     ($7, '999999', jsonb_build_object('padding', repeat('x', 100000)))) AS hostile(id, score, padding)
        """;

    // What the server's own background work would learn in a while, so that the plans are those of a settled table.
    private const string Analyze = "ANALYZE tidymart_documents";

    private const string Remove = "DELETE FROM tidymart_documents WHERE collection = $1";

    private const string Scan = "SELECT count(*) FROM tidymart_documents WHERE collection = $1 AND octet_length(body::text) > 0";

    // The store may go on building its indexes after its first call, and a board asked meanwhile would time the build.
    private const string Unsettled = """
        SELECT EXISTS (SELECT FROM pg_stat_progress_create_index WHERE relid = 'tidymart_documents'::regclass)
            OR EXISTS (SELECT FROM pg_index WHERE indrelid = 'tidymart_documents'::regclass AND NOT (indisvalid AND indisready))
        """;

    private static readonly string[] s_Countries =
        ["us", "vn", "br", "in", "id", "ph", "de", "gb", "", "fr", "ru", "mx", "jp", "kr", "th", "tr", "pl", "it", "es", "ca"];

    private static readonly TimeSpan s_SettledFor = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan s_SettlePoll = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan s_SettlePatience = TimeSpan.FromMinutes(10);

    private readonly NpgsqlDataSource m_Server;
    private readonly CloudDoor m_Door;
    private readonly string m_Collection;
    private readonly List<QueryTime> m_Times = [];
    private readonly List<string> m_Problems = [];

    /// <summary>Fills the collection afresh with that many players and the hostile documents, through the game's door.</summary>
    public BoardsBench(string connection, CloudDoor door, int players, string collection = DefaultCollection)
    {
        // The fill of millions takes longer than the driver's default patience.
        m_Server = NpgsqlDataSource.Create(new NpgsqlConnectionStringBuilder(connection) { CommandTimeout = 0 }.ConnectionString);
        m_Door = door;
        m_Collection = collection;
        Players = players;

        // The first call makes the store's table, and a run cut short may have left its documents.
        var first = door.Ask(cloud => cloud.CountAsync(WorldQuery));
        if (!first.Succeeded)
        {
            throw new PlaythroughException($"The store did not answer: {first.Error}");
        }

        // Its migration is let end first, as an ANALYZE of the fill would deadlock with the building of an index.
        MigrateTime = WaitUntilMigrated();
        Execute(Remove, m_Collection);
        var watch = Stopwatch.StartNew();
        Parallel.For(
            0,
            ((players - 1) / PlayersAPart) + 1,
            new ParallelOptions { MaxDegreeOfParallelism = PartsAtOnce },
            part =>
            {
                using var filling = m_Server.OpenConnection();
                Execute(filling, Seed, part);
                var from = (part * PlayersAPart) + 1;
                var to = Math.Min(players, from + PlayersAPart - 1);
                Execute(filling, FillPlayers, m_Collection, from, NewPlayer, s_Countries, to);
            });
        Execute(FillHostile, [m_Collection, NewPlayer, Country, .. HostileIds]);
        Execute(Analyze);
        FillTime = watch.Elapsed;
        SettleTime = WaitUntilSettled();
    }

    public int Players { get; }

    public TimeSpan FillTime { get; }

    /// <summary>How long the store went on migrating the database after its first call, before the fill.</summary>
    public TimeSpan MigrateTime { get; }

    /// <summary>How long the store went on with work of its own, such as building an index, after the fill.</summary>
    public TimeSpan SettleTime { get; }

    private CloudQuery WorldQuery => CloudDocumentManager.WorldQuery with { Collection = m_Collection };

    private CloudQuery CountryQuery => CloudDocumentManager.CountryQuery(Country) with { Collection = m_Collection };

    /// <summary>Asks the boards, the ranks and the plain scan, each best of a few runs.</summary>
    public BoardsRun Measure()
    {
        var world = Best("world top 50", "worldTop50Ms", cloud => cloud.QueryAsync(WorldQuery, BoardRows));
        var country = Best($"country top 50 ({Country})", "countryTop50Ms", cloud => cloud.QueryAsync(CountryQuery, BoardRows));
        var nearBottom = Best(
            $"rank at {ScoreNearBottom} star", "rankNearBottomMs",
            cloud => cloud.CountAsync(WorldQuery with { Above = ScoreNearBottom }));
        Answer<int>? nearTop = null;
        if (world.Value is { Count: >= PlaceNearTop } top)
        {
            var score = ScoreOf(top[PlaceNearTop - 1]);
            nearTop = Best(
                $"rank at place {PlaceNearTop}", "rankNearTopMs", cloud => cloud.CountAsync(WorldQuery with { Above = score }));
        }

        var inCountry = Best(
            $"country rank at {ScoreNearBottom} star", "countryRankMs",
            cloud => cloud.CountAsync(CountryQuery with { Above = ScoreNearBottom }));
        var scanned = Best("plain scan of every document", "plainScanMs", ScanEveryDocument);
        return new BoardsRun(
            Players, MigrateTime, FillTime, SettleTime, m_Times, m_Problems,
            Rows(world), Rows(country), RankOf(nearBottom), RankOf(nearTop), RankOf(inCountry), scanned.Value);
    }

    public void Dispose()
    {
        Execute(Remove, m_Collection);
        Execute("VACUUM tidymart_documents");
        m_Server.Dispose();
    }

    private static int ScoreOf(CloudDocument document) => document.Get(CloudFields.StarAchievement, -1);

    private static IReadOnlyList<(string Id, int Score)>? Rows(Answer<IReadOnlyList<CloudDocument>> answer) =>
        answer.Value?.Select(document => (document.Id, ScoreOf(document))).ToList();

    private static int? RankOf(Answer<int>? ahead) => ahead is { Succeeded: true } ? ahead.Value + 1 : null;

    /// <summary>Reads every document of the collection whole: what a board costs that goes through them all.</summary>
    private Task<Answer<long>> ScanEveryDocument(ICloudDatabase _) => Task.Run(async () =>
    {
        await using var command = m_Server.CreateCommand(Scan);
        command.Parameters.Add(new NpgsqlParameter { Value = m_Collection });
        return new Answer<long>((long)(await command.ExecuteScalarAsync())!);
    });

    private Answer<T> Best<T>(string name, string key, Func<ICloudDatabase, Task<Answer<T>>> call)
        where T : notnull
    {
        var answer = m_Door.Ask(call);
        List<double> runs = [];
        for (var i = 0; i < Runs && answer.Succeeded; i++)
        {
            var watch = Stopwatch.StartNew();
            answer = m_Door.Ask(call);
            runs.Add(watch.Elapsed.TotalMilliseconds);
        }

        if (!answer.Succeeded)
        {
            m_Problems.Add($"The {name} of {Players:N0} players failed: {answer.Error}");
            runs.Clear();
        }

        m_Times.Add(new QueryTime(name, key, runs));
        return answer;
    }

    /// <summary>
    /// Waits until the store has ended its migration, until which it may answer with the older queries; answers how long.
    /// </summary>
    private TimeSpan WaitUntilMigrated()
    {
        var watch = Stopwatch.StartNew();
        return m_Door.Migrated.Wait(s_SettlePatience)
            ? watch.Elapsed
            : throw new PlaythroughException($"The store was still migrating after {s_SettlePatience}.");
    }

    /// <summary>Waits until the store has been settled for a while; answers how long it was busy.</summary>
    private TimeSpan WaitUntilSettled()
    {
        var watch = Stopwatch.StartNew();
        var busyUntil = TimeSpan.Zero;
        while (watch.Elapsed - busyUntil < s_SettledFor)
        {
            if ((bool)Execute(Unsettled)!)
            {
                busyUntil = watch.Elapsed;
            }

            if (watch.Elapsed > s_SettlePatience)
            {
                throw new PlaythroughException($"The store was still building its indexes after {s_SettlePatience}.");
            }

            Thread.Sleep(s_SettlePoll);
        }

        return busyUntil;
    }

    private object? Execute(string sql, params object[] arguments)
    {
        using var connection = m_Server.OpenConnection();
        return Execute(connection, sql, arguments);
    }

    private static object? Execute(NpgsqlConnection connection, string sql, params object[] arguments)
    {
        using var command = new NpgsqlCommand(sql, connection);
        foreach (var argument in arguments)
        {
            command.Parameters.Add(new NpgsqlParameter { Value = argument });
        }

        return command.ExecuteScalar();
    }
}
