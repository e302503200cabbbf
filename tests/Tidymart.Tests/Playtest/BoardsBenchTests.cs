/*
 * Checks the benchmark of the score boards against a PostgreSQL test server. One test recomputes
 * boards and ranks in memory from the stored text, through RankedByText, Read, Top and RankAt, and
 * compares them with what the benchmark measured. The other holds a lock that stalls the store's
 * migration and sees that the benchmark does not finish before the lock is released.
 */
using System.Text;
using System.Text.Json;
using Npgsql;
using Tidymart.Game.Data.Cloud;
using Tidymart.Platform.Cloud;
using Tidymart.Playtest.Speed;
using Tidymart.Tests.Platform;

namespace Tidymart.Tests.Playtest;

public sealed class BoardsBenchTests
{
    private const int Players = 200;

    /// <summary>
    /// xUnit makes a new instance for each test, so every test has a collection of its own and
    /// finds no documents of another run.
    /// </summary>
    private readonly string m_Collection = $"boards-bench-{Guid.NewGuid():N}";

    /// <summary>
    /// What the benchmark times is what the stored documents make, as worked out here from their text: whole scores within
    /// the bound in documents within the size, highest first and equal scores by id, and a rank one more than those above.
    /// </summary>
    [PostgresFact]
    public void The_benchmark_times_the_boards_and_ranks_that_the_stored_documents_make()
    {
        var connection = PostgresFactAttribute.Connection!;
        using var door = new CloudDoor(connection);
        BoardsRun run;
        List<Ranked> ranked;
        using (var bench = new BoardsBench(connection, door, Players, m_Collection))
        {
            run = bench.Measure();
            // Read while the benchmark still exists, since disposing it removes its documents, as
            // the last check confirms.
            ranked = RankedByText(connection);
        }

        Assert.Empty(run.Problems);
        // The documents with hostile ids are stored but must not be ranked, so the two counts
        // differ by exactly their number.
        Assert.Equal((Players + BoardsBench.HostileIds.Count, Players), (run.Documents, ranked.Count));
        var inCountry = ranked.Where(player => player.Country == BoardsBench.Country).ToList();
        Assert.Equal(Top(ranked), run.World);
        Assert.Equal(Top(inCountry), run.Country);
        // Places count from 1 and the list from 0.
        var nearTop = ranked[BoardsBench.PlaceNearTop - 1].Score;
        var nearBottom = BoardsBench.ScoreNearBottom;
        Assert.Equal(
            (RankAt(ranked, nearBottom), RankAt(ranked, nearTop), RankAt(inCountry, nearBottom)),
            (run.NearBottom, run.NearTop, run.InCountry));
        Assert.Empty(RankedByText(connection));
    }

    /// <summary>
    /// A database whose migration is held up once its indexes are built, before its score bands are counted: the benchmark
    /// waits for the whole migration, so that the ranks it times are counted from the bands and never by the older queries.
    /// </summary>
    [PostgresFact]
    public void The_benchmark_waits_for_the_stores_migration_before_it_times_a_board()
    {
        using var database = new FreshDatabase();
        // The table is made beforehand so that it can be locked before the migration starts. The
        // lock shuts out even plain reads and lasts until the holder's transaction commits.
        database.Run("CREATE TABLE tidymart_migrations(name text PRIMARY KEY, ended timestamptz NOT NULL DEFAULT now())");
        using var holder = database.Source.OpenConnection();
        using (var hold = new NpgsqlCommand("BEGIN; LOCK tidymart_migrations IN ACCESS EXCLUSIVE MODE", holder))
        {
            hold.ExecuteNonQuery();
        }

        using var door = new CloudDoor(database.Connection);
        var measured = Task.Run(() =>
        {
            using var bench = new BoardsBench(database.Connection, door, Players, m_Collection);
            return bench.Measure();
        });
        // to_regclass gives null for an index that does not exist yet, so the count reaches 2 only
        // when both indexes exist and are valid.
        const string IndexesBuilt = "SELECT count(*) FROM pg_index WHERE indisvalid AND indexrelid IN "
            + "(to_regclass('tidymart_world_scores'), to_regclass('tidymart_country_scores'))";
        var built = SpinWait.SpinUntil(() => database.Scalar<long>(IndexesBuilt) == 2, TimeSpan.FromSeconds(60));
        // True would mean that the benchmark ended while the migration was still held. It is
        // checked only after the release, so that a failed check does not leave the task waiting
        // on the lock.
        var isMeasuredUnmigrated = measured.Wait(TimeSpan.FromSeconds(5));
        using (var release = new NpgsqlCommand("COMMIT", holder))
        {
            release.ExecuteNonQuery();
        }

        Assert.True(measured.Wait(TimeSpan.FromSeconds(60)), "The benchmark did not end.");
        Assert.Equal((true, false), (built, isMeasuredUnmigrated));
        Assert.Empty(measured.Result.Problems);
    }

    private static List<(string, int)> Top(List<Ranked> ranked) =>
        [.. ranked.Take(BoardsBench.BoardRows).Select(player => (player.Id, (int)player.Score))];

    /// <summary>
    /// Equal scores share a rank: among 9, 7, 7 and 3, both sevens are second and the three is
    /// fourth.
    /// </summary>
    private static int RankAt(List<Ranked> ranked, long score) => ranked.Count(player => player.Score > score) + 1;

    /// <summary>
    /// Gives null for a document that must not be ranked. Both bounds of the score are inclusive,
    /// the size is counted in UTF-8 bytes, and a score written as 12.0 is turned away for its
    /// point. The country is read only once the rest has passed, and a document without one then
    /// throws.
    /// </summary>
    private static Ranked? Read(string id, string text)
    {
        using var body = JsonDocument.Parse(text);
        var fields = body.RootElement;
        return Encoding.UTF8.GetByteCount(text) <= CloudQuery.LargestDocument
            && fields.TryGetProperty(CloudFields.StarAchievement, out var star)
            && star.ValueKind == JsonValueKind.Number && !star.GetRawText().Contains('.') && star.TryGetInt64(out var score)
            && score >= 0 && score <= CloudDocumentManager.WorldQuery.Highest
                ? new Ranked(id, fields.GetProperty(CloudFields.Country).GetString()!, score)
                : null;
    }

    private List<Ranked> RankedByText(string connection)
    {
        using var source = NpgsqlDataSource.Create(connection);
        using var command = source.CreateCommand("SELECT id, body::text FROM tidymart_documents WHERE collection = $1");
        command.Parameters.Add(new NpgsqlParameter { Value = m_Collection });
        using var reader = command.ExecuteReader();
        List<Ranked> ranked = [];
        while (reader.Read())
        {
            if (Read(reader.GetString(0), reader.GetString(1)) is { } player)
            {
                ranked.Add(player);
            }
        }

        // Ids are compared by character code, so B comes before a; the default comparison would
        // follow the machine's culture and could order ties differently.
        return [.. ranked.OrderByDescending(player => player.Score).ThenBy(player => player.Id, StringComparer.Ordinal)];
    }

    private sealed record Ranked(string Id, string Country, long Score);
}
