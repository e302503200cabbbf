/*
 * Checks the cloud document store over an embedded SQLite file and over a shared PostgreSQL
 * server. Behaviour that both must show sits in private methods taking Settings: a Fact passes new
 * Settings() for the file, a PostgresFact passes Shared for the server. Tests write through
 * MergeAsync, or by direct SQL where the stored text itself matters, and Await steps the rig until
 * the answer is there. Direct reads and writes on the embedded file open connections without
 * pooling, so that disposing them lets go of the file.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Npgsql;
using Tidymart.Game.Data.Cloud;
using Tidymart.Platform;
using Tidymart.Platform.Cloud;
using Tidymart.Platform.Configuration;

namespace Tidymart.Tests.Platform;

public sealed class CloudTests
{
    /// <summary>
    /// Pass on this very instance: PutText, TextOf and TextsSetAside tell the stores apart by
    /// reference, so an equal copy would send them to the embedded file.
    /// </summary>
    private static readonly Settings Shared = new() { CloudConnection = PostgresFactAttribute.Connection };

    /// <summary>
    /// The quote, semicolon and dashes would break any SQL that pasted the name in as text, so each
    /// call with it also checks that it travels as a parameter. The GUID keeps the rows of one test
    /// apart from those of others on the shared server.
    /// </summary>
    private readonly string m_Collection = $"players'; -- {Guid.NewGuid()}";

    /// <summary>The world board as the game asks for it.</summary>
    private CloudQuery WorldBoard => CloudDocumentManager.WorldQuery with { Collection = m_Collection };

    [Fact]
    public void Embedded_documents_merge() => DocumentsMerge(new Settings());

    [PostgresFact]
    public void Shared_documents_merge() => DocumentsMerge(Shared);

    [Fact]
    public void Embedded_queries_filter_order_and_count() => QueriesFilterOrderAndCount(new Settings());

    [PostgresFact]
    public void Shared_queries_filter_order_and_count() => QueriesFilterOrderAndCount(Shared);

    [Fact]
    public void Embedded_queries_read_the_named_fields_of_documents_of_a_sensible_size() => QueriesReadLittle(new Settings());

    [PostgresFact]
    public void Shared_queries_read_the_named_fields_of_documents_of_a_sensible_size() => QueriesReadLittle(Shared);

    [Fact]
    public void Embedded_documents_are_read_field_by_field() => DocumentsAreReadFieldByField(new Settings());

    [PostgresFact]
    public void Shared_documents_are_read_field_by_field() => DocumentsAreReadFieldByField(Shared);

    [Fact]
    public void Embedded_damaged_documents_are_set_aside_whole_one_per_player() => DamagedDocumentsAreSetAside(new Settings());

    [PostgresFact]
    public void Shared_damaged_documents_are_set_aside_whole_one_per_player() => DamagedDocumentsAreSetAside(Shared);

    [Fact]
    public void Embedded_merges_leave_a_stored_non_object_as_it_is() => MergesLeaveNonObjects(new Settings());

    [PostgresFact]
    public void Shared_merges_leave_a_stored_non_object_as_it_is() => MergesLeaveNonObjects(Shared);

    [Fact]
    public void Embedded_boards_rank_only_whole_scores_within_the_bound() => BoardsRankOnlyWholeScores(new Settings());

    [PostgresFact]
    public void Shared_boards_rank_only_whole_scores_within_the_bound() => BoardsRankOnlyWholeScores(Shared);

    [PostgresFact]
    public void A_write_made_just_before_closing_reaches_the_other_players()
    {
        using (var first = new PlatformRig(Shared))
        {
            first.Await(first.Services.Cloud.GetAsync(m_Collection, "ann"));
            // Not awaited, and given a single step before the rig is disposed: closing has to see
            // the write through, or the second rig would not read 3 stars.
            _ = first.Services.Cloud.MergeAsync(m_Collection, "ann", Fields(("stars", 3)));
            first.Step();
        }

        using var second = new PlatformRig(Shared);
        Assert.Equal(3, second.Await(second.Services.Cloud.GetAsync(m_Collection, "ann")).Document!.Get("stars", 0));
    }

    /// <summary>The server stalls under the first write; the second is asked for once the first has been given up.</summary>
    [PostgresFact]
    public void A_shared_write_given_up_at_its_deadline_never_lands_after_a_later_one()
    {
        var (connection, application) = StalledBackends.NewApplication();
        using var rig = new PlatformRig(new() { CloudConnection = connection });
        var cloud = rig.Services.Cloud;
        // This write lands before the stall begins, so the next one meets a server that has
        // already answered this rig.
        rig.Await(cloud.MergeAsync(m_Collection, "ann", Fields(("coin", 500))));
        Task<DocumentAnswer> later;
        using (new StalledBackends(application))
        {
            Assert.Equal(
                "The cloud database did not answer in time.",
                rig.Await(cloud.MergeAsync(m_Collection, "ann", Fields(("coin", 600)))).Error);
            // Asked for while the server is still stalled, so it has to wait behind whatever is
            // left of the write of 600. The stepping stops as soon as it completes, or after 3.5
            // seconds, and only then does the stall end.
            later = cloud.MergeAsync(m_Collection, "ann", Fields(("coin", 1600)));
            rig.StepFor(TimeSpan.FromSeconds(3.5), until: () => later.IsCompleted);
        }

        rig.StepFor(TimeSpan.FromSeconds(30), until: () => later.IsCompleted);
        Assert.True(later is { IsCompleted: true, Result.Outcome: DocumentOutcome.Found });
        // Gives the abandoned write of 600 time to land if the server still held it. Without the
        // pause it could overwrite 1600 just after the read, and the test would pass all the same.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.Equal(1600, rig.Await(cloud.GetAsync(m_Collection, "ann")).Document!.Get("coin", 0));
    }

    /// <summary>
    /// A broken connection's process is ended at the next call, by when its number may have passed to another session of
    /// the same role: that session, started at another time, is left alone.
    /// </summary>
    [PostgresFact]
    public void The_end_of_a_broken_connections_process_spares_a_later_process_of_the_same_number()
    {
        // Without pooling each OpenConnection gets a server process of its own, so ending one
        // cannot hit a connection that the pool would hand out again.
        using var source = NpgsqlDataSource.Create($"{PostgresFactAttribute.Connection};Pooling=false");
        using var game = source.OpenConnection();
        // In the first round the start time is given as 1 ms too early, so number and time do not
        // match and the process must live on (count 1). In the second both match and it must be
        // gone (count 0).
        foreach (var (startedApart, ended) in new[] { (TimeSpan.FromMilliseconds(1), false), (TimeSpan.Zero, true) })
        {
            using var other = source.OpenConnection();
            using var started = new NpgsqlCommand("SELECT backend_start FROM pg_stat_activity WHERE pid = $1", game)
            {
                Parameters = { new() { Value = other.ProcessID } },
            };
            var process = (other.ProcessID, (DateTime)started.ExecuteScalar()! - startedApart);
            PostgresCloud.EndAsync(game, process, CancellationToken.None).Wait();

            using var left = new NpgsqlCommand("SELECT count(*)::int FROM pg_stat_activity WHERE pid = $1", game)
            {
                Parameters = { new() { Value = other.ProcessID } },
            };
            Assert.Equal(ended ? 0 : 1, (int)left.ExecuteScalar()!);
        }
    }

    /// <summary>
    /// The first string meets a listener that never answers, the second a port where no server is
    /// expected, the third a keyword that the driver does not know. Only the first has a place for
    /// the port; string.Format leaves the others as they are.
    /// </summary>
    [Theory]
    [InlineData("Host=127.0.0.1;Port={0};Username=ann;Password=hunter2;Timeout=1")]
    [InlineData("Host=127.0.0.1;Port=1;Username=ann;Password=hunter2")]
    [InlineData("Host=127.0.0.1;hunter2=yes")]
    public void A_silent_missing_or_misnamed_server_is_a_failed_read_that_keeps_the_string_secret(string connection)
    {
        // The system completes the connection for a listening socket even though nothing here
        // accepts it, so the client connects and then waits for a reply that does not come.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        using var rig = new PlatformRig(new() { CloudConnection = string.Format(connection, port) });
        var answer = rig.Await(rig.Services.Cloud.GetAsync(m_Collection, "ann"));
        Assert.Equal(DocumentOutcome.Failed, answer.Outcome);
        // The secret is looked for in the error, the log and the printed settings. In the third
        // string it is the keyword and not the password, so a message that merely named the
        // unknown keyword would give it away.
        Assert.DoesNotContain("hunter2", answer.Error + string.Concat(rig.Logged) + rig.Services.Settings);
    }

    [Theory]
    [InlineData("Host=127.0.0.1;Port={0};Username=ann;Password=hunter2;Timeout=60")]
    [InlineData("Host=127.0.0.1;Port={0};Username=ann;Password=hunter2")]
    public void A_server_that_never_answers_fails_the_call_at_its_deadline(string connection)
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        using var rig = new PlatformRig(new() { CloudConnection = string.Format(connection, port) });
        // At least 4 seconds shows that the call did wait; at most 12 keeps the end apart from the
        // driver's own timeouts, 60 seconds in the first string and its default in the second.
        var waited = Stopwatch.StartNew();
        Assert.Equal(
            "The cloud database did not answer in time.",
            rig.Await(rig.Services.Cloud.GetAsync(m_Collection, "ann")).Error);

        // The deadline is the behaviour here; the driver's own connect timeout would end it only at 15 s.
        Assert.InRange(waited.Elapsed, TimeSpan.FromSeconds(4), TimeSpan.FromSeconds(12));
    }

    /// <summary>Each text keeps a field from being read, and stays as it was through a later write.</summary>
    [Theory]
    [InlineData("""{"level":300,"name":"\ud800"}""", DocumentOutcome.Found)]
    [InlineData("""{"level":300,"\udc00":1}""", DocumentOutcome.Found)]
    [InlineData("""{"level":300,"name":"Ann""", DocumentOutcome.Damaged)]
    public void An_embedded_text_that_is_not_whole_is_kept_as_it_is(string json, DocumentOutcome outcome)
    {
        using var rig = new PlatformRig();
        var cloud = rig.Services.Cloud;
        // Half a surrogate pair spoils only its own field, so level still reads as 300. The text
        // cut off inside a string yields no document at all, for which Read gives 0.
        var level = outcome == DocumentOutcome.Found ? 300 : 0;
        PutText(rig, "ann", json);
        Assert.Equal((outcome, level), Read(rig.Await(cloud.GetAsync(m_Collection, "ann"))));

        var write = rig.Await(cloud.MergeAsync(m_Collection, "ann", Fields(("coin", 5))));
        Assert.Equal((outcome, level), Read(rig.Await(cloud.GetAsync(m_Collection, "ann"))));
        Assert.Equal(outcome, write.Outcome);
        Assert.Contains(json.TrimEnd('}'), TextOf(rig, "ann"));

        static (DocumentOutcome, int) Read(DocumentAnswer answer) => (answer.Outcome, answer.Document?.Get("level", 0) ?? 0);
    }

    /// <summary>Its body runs over pages that lead nowhere, so that loading the text would find the file broken.</summary>
    [Fact]
    public void An_embedded_document_beyond_the_bound_is_damaged_and_never_loaded()
    {
        using var rig = new PlatformRig();
        var cloud = rig.Services.Cloud;
        rig.Await(cloud.MergeAsync(m_Collection, "bob", Fields(("level", 3))));
        // A million letters do not fit into one page, so SQLite spreads the body over a chain of
        // overflow pages, which the next step cuts.
        rig.Await(cloud.MergeAsync(m_Collection, "ann", Fields(("pad", new string('q', 1 << 20)))));
        // The lower bound guards the test itself: were no page broken, a store that loaded the
        // whole text would pass too.
        rig.Restart(() => Assert.InRange(BreakPagesOf(rig.PathOf("cloud.db"), 'q'), 2, int.MaxValue));

        cloud = rig.Services.Cloud;
        Assert.Equal(DocumentOutcome.Oversized, rig.Await(cloud.GetAsync(m_Collection, "ann")).Outcome);
        // A merge has to refuse by size as well, since working out the merged text would mean
        // loading the stored one.
        Assert.Equal(DocumentOutcome.Oversized, rig.Await(cloud.MergeAsync(m_Collection, "ann", Fields(("level", 4)))).Outcome);
        Assert.Equal(3, rig.Await(cloud.GetAsync(m_Collection, "bob")).Document!.Get("level", 0));
        // Rules out that the outcomes above came from the store's handling of a file it could not
        // read.
        Assert.DoesNotContain(rig.Logged, line => line.Contains("unreadable cloud file"));
    }

    /// <summary>What the driver reads from the server is counted: a read of the whole document would take megabytes.</summary>
    [PostgresFact]
    public void A_shared_document_beyond_the_bound_is_damaged_and_never_loaded()
    {
        using var rig = new PlatformRig(Shared);
        var cloud = rig.Services.Cloud;
        // The keys come to about 2.5 MB as JSON, some ten times the 256 KiB that the read below
        // may take.
        var keys = Enumerable.Range(0, 200_000).Select(i => $"key-{i}").ToArray();
        rig.Await(cloud.MergeAsync(m_Collection, "ann", Fields(("level", 3), ("event_keys", keys))));

        // Created after the write, so that only the refused read is counted. The lower bound of 1
        // in the range check shows that the counter was heard at all.
        using var bytes = new BytesRead();
        Assert.Equal(DocumentOutcome.Oversized, rig.Await(cloud.GetAsync(m_Collection, "ann")).Outcome);
        Assert.InRange(bytes.Total, 1, 256 * 1024);

        // As in the embedded store, a write into it is refused and changes nothing, so that its fields stay marked unsent.
        Assert.Equal(DocumentOutcome.Oversized, rig.Await(cloud.MergeAsync(m_Collection, "ann", Fields(("level", 4)))).Outcome);
        // Asked of the server directly, because the store hands out no document of this size. The
        // ->> operator gives text, hence "3" and not 3.
        using var source = NpgsqlDataSource.Create(PostgresFactAttribute.Connection!);
        using var level = source.CreateCommand(
            "SELECT body ->> 'level' FROM tidymart_documents WHERE collection = $1 AND id = 'ann'");
        level.Parameters.Add(new() { Value = m_Collection });
        Assert.Equal("3", level.ExecuteScalar());
    }

    /// <summary>
    /// The documents below the rows asked for run over pages that lead nowhere, so that a board or a count that read every
    /// document would find the file broken.
    /// </summary>
    [Fact]
    public void An_embedded_board_and_a_rank_read_no_document_but_the_rows_shown()
    {
        using var rig = new PlatformRig();
        (string, int, string)[] shown = [("ann", 900, "fr"), ("bob", 800, "de"), ("cy", 700, "fr"), ("dan", 5, "jp")];
        foreach (var (id, stars, from) in shown)
        {
            rig.Await(rig.Services.Cloud.MergeAsync(
                m_Collection, id, Fields((CloudFields.StarAchievement, stars), (CloudFields.Country, from))));
        }

        // Scores 0 to 9, the even ones in fr and the odd ones in de, each with enough padding to
        // fill several pages. They rank below the rows asked for on the boards, yet they count
        // towards the ranks.
        for (var i = 0; i < 10; i++)
        {
            var from = i % 2 == 0 ? "fr" : "de";
            rig.Await(rig.Services.Cloud.MergeAsync(m_Collection, $"low{i}", Fields(
                (CloudFields.StarAchievement, i), (CloudFields.Country, from), ("pad", new string('q', 20_000)))));
        }

        // Ten documents with at least one full page each give the lower bound.
        rig.Restart(() => Assert.InRange(BreakPagesOf(rig.PathOf("cloud.db"), 'q'), 10, int.MaxValue));

        var (world, country) = (WorldBoard, CountryBoard("fr"));
        // dan's 5 points lie below several padded documents of the world board, but he is alone in
        // jp, so his board must find him without passing through theirs.
        Assert.Equal(
            ("ann bob cy", "ann cy", "dan"),
            (IdsOf(rig, world, 3), IdsOf(rig, country, 2), IdsOf(rig, CountryBoard("jp"))));
        // Above 0 there are ann, bob, cy, dan and low1 to low9, which makes 13. In fr above -1
        // there are ann, cy and the five even ones, low0 included, which makes 7. Above 800 only
        // ann is left, as bob's own 800 does not count.
        Assert.Equal(
            (13, 7, 1),
            (CountOf(rig, world with { Above = 0 }), CountOf(rig, country with { Above = -1 }),
                CountOf(rig, world with { Above = 800 })));
        Assert.DoesNotContain(rig.Logged, line => line.Contains("unreadable cloud file"));
    }

    /// <summary>
    /// A file as an older version left it, with documents that other programs wrote: it gains the boards' indexes at its first
    /// call, its rows stay as they were, and the boards take the same documents as the older version's did.
    /// </summary>
    [Fact]
    public void An_older_embedded_file_gains_the_board_indexes_and_its_boards_take_the_same_documents()
    {
        // The padding alone is as long as the bound, so the rest of the "oversized" row takes it
        // over.
        var pad = new string('q', CloudQuery.LargestDocument);
        (string Id, string Body)[] rows =
        [
            ("a", """'{"star_achievement": 50, "country": "fr"}'"""),
            ("b", """'{"star_achievement": 40, "country": "de"}'"""),
            ("B", """'{"star_achievement": 40, "country": "fr "}'"""),
            ("cut", """'{"star_achievement": 45, "country": "fr"'"""),
            ("list", "'[45]'"),
            ("decimal", """'{"star_achievement": 45.0, "country": "fr"}'"""),
            ("negative", """'{"star_achievement": -3, "country": "fr"}'"""),
            ("beyond", """'{"star_achievement": 1000001, "country": "fr"}'"""),
            ("text", """'{"star_achievement": "55", "country": "fr"}'"""),
            ("oversized", $$"""'{"star_achievement": 60, "country": "fr", "pad": "{{pad}}"}'"""),
            ("listed", """'{"star_achievement": 30, "country": ["fr"]}'"""),
            ("blob", """CAST('{"star_achievement": 35, "country": "fr"}' AS BLOB)"""),
            ("binary", """jsonb('{"star_achievement": 58, "country": "fr"}')"""),
            ("bytes", "X'8B00FF'"),
            ("unscored", """'{"country": "fr"}'"""),
        ];
        using var rig = new PlatformRig();
        // Written before the rig's first cloud call, so that the store finds the table already
        // there, without the indexes.
        using (var older = new SqliteConnection($"Data Source={rig.PathOf("cloud.db")};Pooling=False"))
        {
            older.Open();
            // The bodies are pasted in as SQL because some are expressions, such as CAST or jsonb,
            // that a parameter would store as plain text. The collection holds a quote and so
            // stays a parameter.
            var sql = rows.Select(row => $"INSERT INTO documents VALUES (@1, '{row.Id}', {row.Body});");
            using var command = new SqliteCommand(
                "CREATE TABLE documents(collection TEXT, id TEXT, body TEXT NOT NULL, PRIMARY KEY (collection, id));"
                    + string.Concat(sql),
                older);
            command.Parameters.AddWithValue("@1", m_Collection);
            command.ExecuteNonQuery();
        }

        // Taken before the store opens the file, to be compared once the boards have been read.
        var stored = RowsOf(rig);
        var (world, country) = (WorldBoard, CountryBoard("fr"));
        // By score the world board holds a 50, B and b 40, blob 35 and listed 30; the tie goes by
        // id with capitals first. Broken, non-object, binary and oversized bodies stay out, as do
        // scores that are missing, negative, decimal, text or over the bound. In fr neither "fr "
        // with its space nor the list ["fr"] counts as a match.
        Assert.Equal(("a B b blob listed", "a blob"), (IdsOf(rig, world), IdsOf(rig, country)));
        // Above -5 still gives 5, since the score of -3 is not ranked at all. Above 35 leaves a, B
        // and b, as blob's own 35 is not above it; within fr that leaves a alone.
        Assert.Equal(
            (5, 3, 2, 1),
            (CountOf(rig, world with { Above = -5 }), CountOf(rig, world with { Above = 35 }),
                CountOf(rig, country with { Above = 0 }), CountOf(rig, country with { Above = 35 })));

        Assert.Equal(stored, RowsOf(rig));
        using var file = new SqliteConnection($"Data Source={rig.PathOf("cloud.db")};Pooling=False");
        file.Open();
        // SQLite keeps no SQL text for the index it makes for a primary key, so the condition on
        // sql leaves only indexes made by a CREATE INDEX statement.
        using var indexes = new SqliteCommand(
            "SELECT group_concat(name, ' ') "
                + "FROM (SELECT name FROM sqlite_schema WHERE type = 'index' AND sql NOT NULL ORDER BY name)",
            file);
        Assert.Equal("country_board world_board", indexes.ExecuteScalar());
    }

    /// <summary>The provider's delay comes first, and the store's own steps after it, whatever its work takes.</summary>
    [Fact]
    public void The_embedded_cloud_answers_after_a_fixed_number_of_steps_and_a_refused_write_changes_nothing()
    {
        // The 0.5 seconds of delay set for reads make up the 30 steps; the store's own steps are
        // added to them.
        const int Steps = 30 + EmbeddedCloud.AnswerSteps;
        using var rig = new PlatformRig(new Settings().Failing(Provider.CloudWrite).Delaying(Provider.CloudRead, 0.5f));
        var write = rig.Await(rig.Services.Cloud.MergeAsync(m_Collection, "ann", Fields(("stars", 3))));
        Assert.Equal(DocumentOutcome.Failed, write.Outcome);

        // Reads the document whose write was refused: Missing at the end shows that nothing of it
        // was stored.
        var read = rig.Services.Cloud.GetAsync(m_Collection, "ann");
        // One step short of the sum the answer must still be out, and the next step must bring it,
        // which pins the number from both sides.
        rig.Step(Steps - 1);
        Assert.False(read.IsCompleted);
        rig.Step();
        Assert.True(read is { IsCompleted: true, Result.Outcome: DocumentOutcome.Missing });
    }

    /// <summary>
    /// The work is held off through the steps, and let go before the last of them or while it waits: the steps go on
    /// meanwhile, and the answer comes at the same step, as a run played again must have it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_embedded_clouds_work_is_done_off_the_step_and_answered_at_a_step_fixed_by_the_call(bool isLate)
    {
        using var rig = new PlatformRig();
        using var worker = new HeldWorker();
        // A store built apart from the rig's own, on a file of its own, so that the test holds the
        // worker and decides when the work runs.
        using var cloud = new EmbeddedCloud(rig.PathOf("held.db"), rig.World, rig.Services.Switches, worker);
        var read = cloud.GetAsync(m_Collection, "ann");

        // One step for the provider, and the store's own but the last.
        rig.Step(EmbeddedCloud.AnswerSteps);
        // The work has been handed over and waits, none of it is done, and still the steps went by
        // without blocking.
        Assert.Equal((false, 1, 0), (read.IsCompleted, worker.Waiting, worker.Done));
        var letGoAfter = TimeSpan.FromSeconds(isLate ? 0.2 : 0);
        // In the late case the release comes 0.2 seconds from now, on a timer thread, as this
        // thread is by then meant to be held in the last step.
        using var lettingGo = new Timer(_ => worker.LetGo(), null, letGoAfter, Timeout.InfiniteTimeSpan);
        if (!isLate)
        {
            // In the early case the work must be finished before the last step, or the two cases
            // could turn out the same.
            SpinWait.SpinUntil(() => worker.Done == 1);
        }

        rig.Step();
        Assert.True(read is { IsCompleted: true, Result.Outcome: DocumentOutcome.Missing });
    }

    /// <summary>
    /// Another program holds the cloud file exclusively from before the first call, and lets go within the busy timeout of the
    /// data files, which an opening that waited for the file would sit out and then go on.
    /// </summary>
    [Fact]
    public void A_cloud_file_held_before_the_first_call_fails_each_call_at_once_until_it_is_let_go()
    {
        using var rig = new PlatformRig();
        // Leaves a table for the holder to read and a document to find again at the end.
        rig.Await(rig.Services.Cloud.MergeAsync(m_Collection, "ann", Fields(("level", 3))));
        SqliteConnection? hold = null;
        using var released = new ManualResetEventSlim();
        // Created unarmed, because hold is still null here; it is armed inside Restart once the
        // lock is taken.
        using var lettingGo = new Timer(
            _ =>
            {
                hold!.Dispose();
                released.Set();
            },
            null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan);
        rig.Restart(() =>
        {
            hold = new SqliteConnection($"Data Source={rig.PathOf("cloud.db")};Pooling=False");
            hold.Open();
            using var command = new SqliteCommand("PRAGMA locking_mode = EXCLUSIVE; SELECT count(*) FROM documents", hold);
            command.ExecuteNonQuery();
            lettingGo.Change(TimeSpan.FromSeconds(0.9), Timeout.InfiniteTimeSpan);
        });

        // Repeated so that a first failure cannot leave the store in a state where later calls
        // wait or answer something else.
        for (var i = 0; i < 3; i++)
        {
            var answer = rig.Await(rig.Services.Cloud.GetAsync(m_Collection, "ann"));
            Assert.Equal(DocumentOutcome.Failed, answer.Outcome);
            Assert.EndsWith("database is locked", answer.Error);
        }

        // Keeps the last read from racing the timer. Finding level 3 then shows that the failed
        // calls did not cost the file its contents.
        released.Wait();
        Assert.Equal(3, rig.Await(rig.Services.Cloud.GetAsync(m_Collection, "ann")).Document!.Get("level", 0));
    }

    [Fact]
    public void An_unreadable_cloud_file_costs_one_call()
    {
        using var rig = new PlatformRig();
        // Plain text has no SQLite header, so the file cannot be opened as a database. The first
        // call reports that, and the second must already work on a usable, empty store: Missing,
        // not Failed.
        File.WriteAllText(rig.PathOf("cloud.db"), "This is no database, whatever its name says.");
        Assert.Equal(DocumentOutcome.Failed, rig.Await(rig.Services.Cloud.GetAsync(m_Collection, "ann")).Outcome);
        Assert.Equal(DocumentOutcome.Missing, rig.Await(rig.Services.Cloud.GetAsync(m_Collection, "ann")).Outcome);
    }

    /// <summary>Makes the page that each page full of the letter leads on to one that the file does not have.</summary>
    private static int BreakPagesOf(string path, char letter)
    {
        // The scan goes by this size, so the file's pages must have it too, or few pages would
        // match and the callers' lower bounds would fail.
        const int PageSize = 4096;
        var bytes = File.ReadAllBytes(path);
        var broken = 0;
        for (var page = 0; page + PageSize <= bytes.Length; page += PageSize)
        {
            // An overflow page starts with the four-byte number of the next page and goes on with
            // content. Only pages filled to the end with the letter match, so table pages and the
            // partly filled end of a body stay whole.
            if (bytes.AsSpan(page + 4, PageSize - 4).IndexOfAnyExcept((byte)letter) < 0)
            {
                // Gives the page number 0x7f7f7f7f, over two billion, far past the end of the
                // file.
                bytes.AsSpan(page, 4).Fill(0x7f);
                broken++;
            }
        }

        File.WriteAllBytes(path, bytes);
        return broken;
    }

    /// <summary>The ids of a board's top rows, in order.</summary>
    private static string IdsOf(PlatformRig rig, CloudQuery query, int limit = 50) =>
        string.Join(' ', Succeeded(rig, rig.Services.Cloud.QueryAsync(query, limit)).Select(document => document.Id));

    private static int CountOf(PlatformRig rig, CloudQuery query) => Succeeded(rig, rig.Services.Cloud.CountAsync(query));

    /// <summary>
    /// Fails with the store's own error text, so that a failed query is not mistaken for an empty
    /// board or a count of zero.
    /// </summary>
    private static T Succeeded<T>(PlatformRig rig, Task<Answer<T>> call)
        where T : notnull
    {
        var answer = rig.Await(call);
        Assert.True(answer.Succeeded, answer.Error);
        return answer.Value!;
    }

    /// <summary>Every stored row, its body's kind and bytes as they are.</summary>
    private static List<string> RowsOf(PlatformRig rig)
    {
        using var connection = new SqliteConnection($"Data Source={rig.PathOf("cloud.db")};Pooling=False");
        connection.Open();
        // typeof tells a text from a blob of the same bytes, and hex makes even bytes that are no
        // valid text comparable. The fixed order lets two lists be compared row by row.
        using var command = new SqliteCommand(
            "SELECT collection || ' ' || id || ' ' || typeof(body) || ' ' || hex(body) FROM documents ORDER BY collection, id",
            connection);
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(reader.GetString(0));
        }

        return rows;
    }

    /// <summary>
    /// A name given twice throws, as ToDictionary takes no duplicate keys.
    /// </summary>
    private static Dictionary<string, object> Fields(params (string Name, object Value)[] fields) =>
        fields.ToDictionary(field => field.Name, field => field.Value);

    /// <summary>Stores a document's text as some other program might have written it.</summary>
    private void PutText(PlatformRig rig, string id, string json, Settings? settings = null)
    {
        // The read makes the store set up its table, which the direct insert below needs.
        rig.Await(rig.Services.Cloud.GetAsync(m_Collection, id));
        if (ReferenceEquals(settings, Shared))
        {
            using var source = NpgsqlDataSource.Create(PostgresFactAttribute.Connection!);
            // The cast makes the server parse the text, so one that is not valid JSON fails here
            // and is never stored.
            using var command = source.CreateCommand("INSERT INTO tidymart_documents VALUES ($1, $2, $3::jsonb)");
            command.Parameters.Add(new() { Value = m_Collection });
            command.Parameters.Add(new() { Value = id });
            command.Parameters.Add(new() { Value = json });
            command.ExecuteNonQuery();
        }
        else
        {
            using var connection = new SqliteConnection($"Data Source={rig.PathOf("cloud.db")};Pooling=False");
            connection.Open();
            using var command = new SqliteCommand("INSERT INTO documents VALUES (@1, @2, @3)", connection);
            command.Parameters.AddWithValue("@1", m_Collection);
            command.Parameters.AddWithValue("@2", id);
            command.Parameters.AddWithValue("@3", json);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>The board of a country as the game asks for it.</summary>
    private CloudQuery CountryBoard(string country) =>
        CloudDocumentManager.CountryQuery(country) with { Collection = m_Collection };

    /// <summary>
    /// Reads past the store, so that even a document it calls Damaged can be compared. The embedded
    /// body must be stored as text; a blob would fail the cast to string.
    /// </summary>
    private string TextOf(PlatformRig rig, string id, Settings? settings = null)
    {
        if (ReferenceEquals(settings, Shared))
        {
            using var source = NpgsqlDataSource.Create(PostgresFactAttribute.Connection!);
            using var text = source.CreateCommand("SELECT body::text FROM tidymart_documents WHERE collection = $1 AND id = $2");
            text.Parameters.Add(new() { Value = m_Collection });
            text.Parameters.Add(new() { Value = id });
            return (string)text.ExecuteScalar()!;
        }

        using var connection = new SqliteConnection($"Data Source={rig.PathOf("cloud.db")};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand("SELECT body FROM documents WHERE collection = @1 AND id = @2", connection);
        command.Parameters.AddWithValue("@1", m_Collection);
        command.Parameters.AddWithValue("@2", id);
        return (string)command.ExecuteScalar()!;
    }

    private void DocumentsAreReadFieldByField(Settings settings)
    {
        using var rig = new PlatformRig(settings);
        var cloud = rig.Services.Cloud;
        // Seventy nested arrays are valid JSON, but deeper than the store is expected to read.
        var deep = new string('[', 70) + new string(']', 70);
        PutText(rig, "ann", $$"""{"level": 300, "name": "Ann Lee", "deep": {{deep}}}""", settings);
        PutText(rig, "bob", $$"""{"deep": {{deep}}}""", settings);
        PutText(rig, "cy", "[1, 2]", settings);
        PutText(rig, "dee", "{}", settings);

        var ann = rig.Await(cloud.GetAsync(m_Collection, "ann")).Document!;
        // The deep field counts as absent, while its neighbours keep their values.
        Assert.Equal((300, "Ann Lee", false), (ann.Get("level", 0), ann.Get("name", ""), ann.Contains("deep")));
        // bob has fields but none that can be read, which is damage; dee's empty object has
        // nothing to lose and is Found.
        Assert.Equal(DocumentOutcome.Damaged, rig.Await(cloud.GetAsync(m_Collection, "bob")).Outcome);
        Assert.Equal(DocumentOutcome.Damaged, rig.Await(cloud.GetAsync(m_Collection, "cy")).Outcome);
        Assert.Equal(DocumentOutcome.Found, rig.Await(cloud.GetAsync(m_Collection, "dee")).Outcome);

        // An object takes a write, whatever its other fields hold.
        Assert.Equal(DocumentOutcome.Found, rig.Await(cloud.MergeAsync(m_Collection, "bob", Fields(("level", 2)))).Outcome);
        // One readable field is enough to turn bob's document from Damaged to Found.
        Assert.Equal(2, rig.Await(cloud.GetAsync(m_Collection, "bob")).Document!.Get("level", 0));
    }

    private void MergesLeaveNonObjects(Settings settings)
    {
        using var rig = new PlatformRig(settings);
        var cloud = rig.Services.Cloud;
        // Valid JSON, but no objects. They are spelled the way PostgreSQL prints jsonb, with a
        // space after the comma, so the same strings can be compared in both stores.
        string[] texts = ["[1, 2]", "5", "\"ann\"", "null", "true"];
        foreach (var (text, i) in texts.Select((text, i) => (text, i)))
        {
            PutText(rig, $"p{i}", text, settings);
            Assert.Equal(DocumentOutcome.Damaged, rig.Await(cloud.GetAsync(m_Collection, $"p{i}")).Outcome);
            var write = rig.Await(cloud.MergeAsync(m_Collection, $"p{i}", Fields(("level", 4))));
            Assert.Equal(DocumentOutcome.Damaged, write.Outcome);
            Assert.Equal(text, TextOf(rig, $"p{i}", settings));
        }
    }

    private void DamagedDocumentsAreSetAside(Settings settings)
    {
        using var rig = new PlatformRig(settings);
        var cloud = rig.Services.Cloud;
        var deep = new string('[', 70) + new string(']', 70);
        // The same player is damaged twice. The insert in PutText adds a row and replaces none, so
        // the second round also relies on the first document having been moved away.
        foreach (var field in new[] { "first", "second" })
        {
            PutText(rig, "ann", $$"""{"{{field}}": {{deep}}}""", settings);
            Assert.Equal(DocumentOutcome.Damaged, rig.Await(cloud.GetAsync(m_Collection, "ann")).Outcome);
            // Missing is the good answer here: the player's place is empty again.
            Assert.Equal(DocumentOutcome.Missing, rig.Await(cloud.SetAsideAsync(m_Collection, "ann")).Outcome);
            Assert.Equal(DocumentOutcome.Missing, rig.Await(cloud.GetAsync(m_Collection, "ann")).Outcome);
        }

        // One copy is kept for each player, and the later one takes the place of the earlier.
        Assert.Contains("second", Assert.Single(TextsSetAside(rig, "ann", settings)));
        Assert.Equal(DocumentOutcome.Missing, rig.Await(cloud.GetAsync(m_Collection, "bob")).Outcome);
    }

    /// <summary>The texts of the documents that the collection's were set aside to.</summary>
    private List<string> TextsSetAside(PlatformRig rig, string id, Settings settings)
    {
        // Finds collections whose name starts with this one's but is longer, without fixing the
        // rest of the name. The placeholders are the table, the id parameter and the collection
        // parameter, whose marker is used several times for one value.
        const string Kept = "FROM {0} WHERE id = {1} AND collection <> {2} AND substr(collection, 1, length({2})) = {2}";
        var texts = new List<string>();
        if (ReferenceEquals(settings, Shared))
        {
            using var source = NpgsqlDataSource.Create(PostgresFactAttribute.Connection!);
            using var command = source.CreateCommand(
                "SELECT body::text " + string.Format(CultureInfo.InvariantCulture, Kept, "tidymart_documents", "$1", "$2"));
            command.Parameters.Add(new() { Value = id });
            command.Parameters.Add(new() { Value = m_Collection });
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                texts.Add(reader.GetString(0));
            }
        }
        else
        {
            using var connection = new SqliteConnection($"Data Source={rig.PathOf("cloud.db")};Pooling=False");
            connection.Open();
            using var command = new SqliteCommand(
                "SELECT body " + string.Format(CultureInfo.InvariantCulture, Kept, "documents", "@1", "@2"), connection);
            command.Parameters.AddWithValue("@1", id);
            command.Parameters.AddWithValue("@2", m_Collection);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                texts.Add(reader.GetString(0));
            }
        }

        return texts;
    }

    private void BoardsRankOnlyWholeScores(Settings settings)
    {
        using var rig = new PlatformRig(settings);
        var cloud = rig.Services.Cloud;
        (string, object)[] players =
        [
            ("a", 1e308), ("b", long.MaxValue), ("c", 2.5), ("d", -1),
            ("e", 7), ("f", int.MaxValue), ("g", 0), ("h", 1_000_001),
        ];
        foreach (var (id, stars) in players)
        {
            rig.Await(cloud.MergeAsync(m_Collection, id, Fields(("star_achievement", stars))));
        }

        // Written as text, because the decimal point in 3.0 is what matters here: a whole value in
        // decimal form is not ranked.
        PutText(rig, "i", """{"star_achievement": 3.0}""", settings);
        var world = new CloudQuery(m_Collection, "star_achievement") { Fields = [] };
        // Left are f, h, e and g, highest first: a and b exceed the int range, c and i have a
        // decimal point, d is negative. A bound of 1,000,000 also drops f and h, the latter by a
        // single point.
        Assert.Equal(("fheg", "eg"), (Ids(world), Ids(world with { Highest = 1_000_000 })));
        // Zero is ranked but is not above 0, so only e counts within the bound; without it f and h
        // join in, which makes 3.
        Assert.Equal(1, rig.Await(cloud.CountAsync(world with { Above = 0, Highest = 1_000_000 })).Value);
        Assert.Equal(3, rig.Await(cloud.CountAsync(world with { Above = 0 })).Value);

        string Ids(CloudQuery query) => string.Concat(rig.Await(cloud.QueryAsync(query, 50)).Value!.Select(d => d.Id));
    }

    private void DocumentsMerge(Settings settings)
    {
        using var rig = new PlatformRig(settings);
        var cloud = rig.Services.Cloud;
        Assert.Equal(DocumentOutcome.Missing, rig.Await(cloud.GetAsync(m_Collection, "ann")).Outcome);

        int[] skills = [1, 2];
        // Not awaited, so two writes are under way at once. They must be applied in the order of
        // the calls: level ends as 2, while name, which only this one sets, stays.
        _ = cloud.MergeAsync(m_Collection, "ann", Fields(("name", "Anh Đào"), ("level", 1), ("skill", new[] { 9, 9, 9 })));
        var write = cloud.MergeAsync(
            m_Collection, "ann", Fields(("level", 2), ("skill", skills), ("frame", new[] { "a", null })));
        // Changed before the write is awaited: the stored skill must still be [1, 2], so the store
        // has to take the values during the call.
        skills[0] = -1;
        Assert.Equal(DocumentOutcome.Found, rig.Await(write).Outcome);

        var document = rig.Await(cloud.GetAsync(m_Collection, "ann")).Document!;
        Assert.Equal(("Anh Đào", 2), (document.Get("name", ""), document.Get("level", 0)));
        // The array is replaced whole; merging by position would have left a third 9.
        Assert.Equal([1, 2], document.Get<List<int>>("skill", []));
        // A field of another type does not convert, and a null inside an array keeps it from being
        // read as strings.
        Assert.False(document.TryGet<int>("name", out _) || document.TryGet<string[]>("frame", out _));
    }

    private void QueriesFilterOrderAndCount(Settings settings)
    {
        using var rig = new PlatformRig(settings);
        var cloud = rig.Services.Cloud;
        (string, object, string)[] players =
            [("a", 9, "de"), ("c", 100, "fr"), ("B", 100, "de"), ("d", 20, ""), ("e", "500", "de")];
        foreach (var (id, stars, country) in players)
        {
            rig.Await(cloud.MergeAsync(m_Collection, id, Fields(("star_achievement", stars), ("country", country))));
        }

        rig.Await(cloud.MergeAsync(m_Collection, "no score", Fields(("country", "de"))));
        // A collection whose name merely begins like this one; its 50 points would show up if
        // names were matched by their start.
        rig.Await(cloud.MergeAsync(m_Collection + " other", "z", Fields(("star_achievement", 50))));

        var world = new CloudQuery(m_Collection, "star_achievement") { Fields = [] };
        // B and c tie at 100 and go by id, capitals first, then d with 20 and a with 9. e is left
        // out because its "500" is text, and the player without a score is left out too.
        Assert.Equal(("Bcda", "Bc"), (Ids(world, 50), Ids(world, 2)));
        Assert.Equal("Ba", Ids(world with { Where = ("country", "de") }, 50));
        // An empty country is a value to match, not the lack of a filter, so only d is found.
        Assert.Equal("d", Ids(world with { Where = ("country", "") }, 50));
        // Pasted into the SQL, this pair would break the statement or match every row; as plain
        // values it matches none.
        Assert.Equal("", Ids(world with { Where = ("coun\"try'", "de' OR '1' = '1") }, 50));
        // Above is exclusive: d's own 20 is not counted, which leaves B and c.
        Assert.Equal(2, rig.Await(cloud.CountAsync(world with { Above = 20 })).Value);
        Assert.Equal(1, rig.Await(cloud.CountAsync(world with { Above = 9, Where = ("country", "de") })).Value);

        string Ids(CloudQuery query, int limit) =>
            string.Concat(rig.Await(cloud.QueryAsync(query, limit)).Value!.Select(d => d.Id));
    }

    private void QueriesReadLittle(Settings settings)
    {
        using var rig = new PlatformRig(settings);
        var cloud = rig.Services.Cloud;
        // The 100 letters of slack leave room for ann's other fields and the JSON around them, so
        // she stays within the bound, while bob's name alone already fills it.
        var (inside, outside) = (CloudQuery.LargestDocument - 100, CloudQuery.LargestDocument);
        rig.Await(cloud.MergeAsync(
            m_Collection, "ann", Fields(("star_achievement", 1), ("name", "Ann"), ("using_profile", new[] { "fox", "royal" }))));
        rig.Await(cloud.MergeAsync(m_Collection, "ann", Fields(("avatar", new[] { new string('a', inside) }))));
        rig.Await(cloud.MergeAsync(m_Collection, "bob", Fields(("star_achievement", 2), ("name", new string('b', outside)))));

        var query = new CloudQuery(m_Collection, "star_achievement")
        {
            Fields = ["name", "star_achievement", "using_profile", "country"],
        };
        var ann = Assert.Single(rig.Await(cloud.QueryAsync(query, 50)).Value!);
        Assert.Equal(("ann", "Ann", 1), (ann.Id, ann.Get("name", ""), ann.Get("star_achievement", 0)));
        Assert.Equal(["fox", "royal"], ann.Get<string[]>("using_profile", []));
        // avatar is stored but was not asked for, country was asked for but is not stored; both
        // must read as absent.
        Assert.False(ann.Contains("avatar") || ann.Contains("country"));
        // bob's 2 points would make this 1, so the bound on size holds for counts as it does for
        // rows.
        Assert.Equal(0, rig.Await(cloud.CountAsync(query with { Above = 1 })).Value);
    }
}
