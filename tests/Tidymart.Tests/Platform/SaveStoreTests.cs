/*
 * Checks the save store against the real save.db that it writes: when changes reach the disk, and
 * what happens when the file is damaged, held by another program, cut off in a commit or not a
 * database. Saves go through the rig's store and are written when a step ends or the services
 * close, while separate SQLite connections look at the file, or tamper with it, from outside.
 * Tampering that needs the game closed runs inside Restart, between its stop and its start. Files
 * that cannot be read are set aside and the game starts afresh; those that belong to somebody
 * else, or may still be recovered, make the start fail and stay as they are.
 */
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Serilog;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Files;
using Tidymart.Platform.Saves;

namespace Tidymart.Tests.Platform;

/// <summary>
/// Tests of one xunit collection do not run in parallel with each other.
/// </summary>
[UnsupportedOSPlatform("windows")]
[Collection(nameof(Interrupting))]
public sealed class SaveStoreTests
{
    [Fact]
    public void Values_reach_the_disk_when_the_step_ends_and_survive_a_restart()
    {
        using var rig = new PlatformRig();
        rig.Saves.Save("Gone", 1);
        rig.Step();
        rig.Saves.Save("Wallet", new Wallet { coin = 7, since = new DateTime(1945, 9, 2) });
        rig.Saves.Delete("Gone");
        // Neither the new Wallet nor the deletion has reached the file, since the step that made
        // them has not ended.
        Assert.Equal("Gone", Sql(rig, "SELECT group_concat(key) FROM entries"));

        rig.Step();
        Assert.Equal(
            """{"coin":7,"since":"1945-09-02T00:00:00","owned":[]}""",
            Sql(rig, "SELECT group_concat(value) FROM entries"));
        // The journal mode is stored in the file, so another connection reads back what the store
        // chose.
        Assert.Equal("wal", Sql(rig, "PRAGMA journal_mode"));

        rig.Restart();
        Assert.Equal(7, rig.Saves.Load("Wallet", new Wallet()).coin);
        // A deleted key loads as the caller's fallback, here 5, and does not exist.
        Assert.Equal((5, false), (rig.Saves.Load("Gone", 5), rig.Saves.Exists("Gone")));
    }

    [Fact]
    public void A_loaded_record_is_the_callers_own_copy()
    {
        using var rig = new PlatformRig();
        rig.Saves.Save("Wallet", new Wallet { coin = 7 });
        // Changes the loaded object without saving it; if the store handed out the object it
        // keeps, the next load would give 0.
        rig.Saves.Load("Wallet", new Wallet()).coin = 0;
        Assert.Equal(7, rig.Saves.Load("Wallet", new Wallet()).coin);
    }

    /// <summary>
    /// The cases are JSON that breaks off, a number above the int limit of 2,147,483,647, a null
    /// where the record has a list, an array where it has an object, and an SQL NULL.
    /// </summary>
    [Theory]
    [InlineData("'{\"coin\":'")]
    [InlineData("'{\"coin\":99999999999}'")]
    [InlineData("'{\"owned\":null}'")]
    [InlineData("'[1]'")]
    [InlineData("NULL")]
    public void An_unreadable_value_reads_as_the_fallback_and_spares_the_rest(string value)
    {
        using var rig = new PlatformRig();
        rig.Saves.Save("Level", 12);
        rig.Restart(() => Sql(rig, $"INSERT INTO entries VALUES ('Wallet', {value})"));
        // The key still counts as existing, so Exists alone does not promise a value that loads.
        Assert.Equal((true, false), (rig.Saves.Exists("Wallet"), rig.Saves.TryLoad<Wallet>("Wallet", out _)));
        Assert.Equal((-1, 12), (rig.Saves.Load("Wallet", -1), rig.Saves.Load("Level", 0)));
    }

    [Fact]
    public void Unreadable_files_are_set_aside_and_never_overwritten()
    {
        using var rig = new PlatformRig();
        var path = rig.PathOf("save.db");
        byte[] truncated = [];
        rig.Saves.Save("Level", 12);
        // The slice keeps the first 5000 bytes of the closed save and throws if the file is
        // shorter. The bytes are remembered for the comparison with the file set aside.
        rig.Restart(() => File.WriteAllBytes(path, truncated = File.ReadAllBytes(path)[..5000]));
        Assert.False(rig.Saves.Exists("Level"));
        rig.Restart(() => File.WriteAllText(path, "This is no database, whatever its name says."));
        rig.Saves.Save("Level", 1);
        // No step ran since the save above, so the value can reach the disk only as the services
        // close.
        rig.Restart();

        Assert.Equal(1, rig.Saves.Load("Level", 0));
        Assert.Equal(truncated, File.ReadAllBytes(path + ".unreadable-1"));
        // The second damaged file takes the next free number and leaves the first one alone.
        Assert.StartsWith("This is no database", File.ReadAllText(path + ".unreadable-2"));
        Assert.Equal(2, rig.Logged.Count(line => line.Contains("is damaged")));
    }

    [Fact]
    public void A_save_that_another_program_holds_keeps_the_game_out_and_is_left_as_it_is()
    {
        using var rig = new PlatformRig();
        var path = rig.PathOf("save.db");
        rig.Saves.Save("Level", 12);
        rig.Restart(() =>
        {
            // Without pooling, disposing closes the file at once; a pooled connection could keep
            // its locks past the end of the block.
            using var holder = new SqliteConnection($"Data Source={path};Pooling=False");
            holder.Open();
            // In WAL mode BEGIN EXCLUSIVE by itself would still let others read, so the exclusive
            // locking mode is needed to shut them out altogether.
            using (var command = new SqliteCommand("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE", holder))
            {
                command.ExecuteNonQuery();
            }

            Assert.Equal(
                $"The save {path} is in use by another program. Nothing was written over it: "
                + "close that program, then start Tidymart again.",
                rig.RefusedStart().Message);
        });

        // The holder was disposed at the end of the callback, before the rig started again, so
        // this start finds the save free and whole.
        Assert.Equal(12, rig.Saves.Load("Level", 0));
        Assert.Empty(Directory.GetFiles(rig.Folder, "*unreadable*"));
    }

    /// <summary>
    /// Another program opened a write on the save while the game was closed, as an SQLite browser with unsaved edits does,
    /// in either of the journal modes that a save may have, and lets go after a few steps of play.
    /// </summary>
    [Theory]
    [InlineData("WAL")]
    [InlineData("DELETE")]
    public void A_save_that_another_program_holds_is_refused_without_a_wait_and_its_steps_land_together_when_it_lets_go(
        string journal)
    {
        using var rig = new PlatformRig();
        rig.Saves.Save("Coins", 100);
        rig.Saves.Save("Hint", 1);
        rig.Step();
        // Declared outside the callback because the hold has to last through the restart and the
        // steps after it.
        SqliteConnection holder = null!;
        rig.Restart(() =>
        {
            Sql(rig, $"PRAGMA journal_mode = {journal}");
            holder = Hold(rig);
        });

        // The hold stops writers and not readers, so the game starts and loads its values.
        Assert.Equal(100, rig.Saves.Load("Coins", 0));
        rig.Saves.Save("Coins", 40);
        Blocking.Never(() => rig.Step());
        rig.Saves.Save("Owned", "hammer");
        rig.Saves.Delete("Hint");
        Blocking.Never(() => rig.Step(10));
        rig.Saves.Save("Coins", 45);
        Blocking.Never(() => rig.Step());
        // Others still see the state from before the hold, with none of the steps in part.
        Assert.Equal(("Coins=100,Hint=1", true), (Entries(rig), rig.Saves.HasUnsavedChanges));

        holder.Dispose();
        rig.Step();
        // One step writes what three batches of steps left behind: the latest Coins, 45 and not
        // 40, the new Owned, and the removal of Hint.
        Assert.Equal(("Coins=45,Owned=\"hammer\"", false), (Entries(rig), rig.Saves.HasUnsavedChanges));
        // The hold lasted 1 + 10 + 1 = 12 steps, too short for the player to be told.
        Assert.False(rig.Saves.FirstWriteFailure.IsCompleted);
        Assert.Single(rig.Logged, line => line.Contains("held by another program"));
        Assert.Equal("Saving works again.", rig.Logged[^1]);
    }

    [Fact]
    public void A_hold_is_told_to_the_player_once_it_has_lasted_and_not_before()
    {
        using var rig = new PlatformRig();
        rig.Saves.Save("Coins", 100);
        rig.Step();
        // Declared after the rig and so disposed before it, which frees the save before the rig
        // closes.
        using var holder = Hold(rig);
        rig.Saves.Save("Coins", 40);
        // Stops one step short of the limit, so that the next step is the one that crosses it.
        rig.Step(SaveStore.HeldStepsUntilTold - 1);
        Assert.False(rig.Saves.FirstWriteFailure.IsCompleted);

        rig.Step();
        Assert.True(rig.Saves.FirstWriteFailure.IsCompleted);
        Assert.Equal("Coins=100", Entries(rig));
    }

    /// <summary>
    /// The game closes with a step's changes that another program's write keeps off the disk, and that program lets go
    /// once the close has met it, or holds on past the close.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_held_at_the_close_is_waited_for_a_moment_and_what_stays_out_is_told(bool lettingGo)
    {
        using var rig = new PlatformRig();
        rig.Saves.Save("Coins", 100);
        rig.Step();
        var holder = Hold(rig);

        // A thread of its own, since the pool's may all be stepping games while the close waits.
        var letGo = new Thread(holder.Dispose);
        // The line is heard while the close is logging it, so the holder lets go just after the
        // close has met the lock. A thread can be started once, hence the check of its state.
        rig.Hearing = line =>
        {
            if (lettingGo && line.Contains("held by another program") && letGo.ThreadState == ThreadState.Unstarted)
            {
                letGo.Start();
            }
        };

        // No step follows these saves, so the first attempt to write them is the one made at the
        // close.
        rig.Saves.Save("Coins", 40);
        rig.Saves.Save("Owned", "hammer");
        rig.Restart(() =>
        {
            // When the holder is not to let go in time, it is released here, after the close has
            // given up.
            if (letGo.ThreadState == ThreadState.Unstarted)
            {
                letGo.Start();
            }

            // The holder must be gone before the file is read and before the game starts on it
            // again.
            letGo.Join();
            Assert.Equal(lettingGo ? "Coins=40,Owned=\"hammer\"" : "Coins=100", Entries(rig));
        });

        // The two lost keys are Coins and Owned.
        Assert.Single(rig.Logged, line => line.Contains(lettingGo ? "Saving works again." : "which are lost (keys changed: 2)"));
    }

    [Fact]
    public void A_save_that_is_a_database_of_another_kind_keeps_the_game_out_and_is_left_as_it_is()
    {
        using var rig = new PlatformRig();
        var path = rig.PathOf("save.db");
        rig.Saves.Save("Level", 12);
        rig.Restart(() =>
        {
            File.Move(path, path + ".away");
            // With the real save moved away, opening the path creates a new database there, which
            // holds this table and no entries.
            Sql(rig, "CREATE TABLE notes(text)");
            Assert.Equal(
                $"The save {path} is a database without Tidymart's table of saved values. Nothing was written over it: "
                + "move it away, then start Tidymart again.",
                rig.RefusedStart().Message);
            Assert.Empty(Directory.GetFileSystemEntries(rig.Folder, "*unreadable*"));
            // The schema still lists the one table, so the refused start added nothing to a
            // database that is not its own.
            Assert.Equal("notes", Sql(rig, "SELECT group_concat(name) FROM sqlite_schema"));
            File.Delete(path);
            // Puts the real save back before the callback ends, since the rig starts on it next.
            File.Move(path + ".away", path);
        });

        Assert.Equal(12, rig.Saves.Load("Level", 0));
    }

    /// <summary>
    /// The -wal and -journal files are covered too, because SQLite opens them beside the save and a
    /// pipe there could hang it just as well.
    /// </summary>
    [Theory]
    [InlineData("save.db", Obstacle.Folder)]
    [InlineData("save.db", Obstacle.Socket)]
    [InlineData("save.db", Obstacle.Pipe)]
    [InlineData("save.db", Obstacle.Device)]
    [InlineData("save.db-wal", Obstacle.Pipe)]
    [InlineData("save.db-journal", Obstacle.Pipe)]
    public void A_save_that_is_something_else_keeps_the_game_out_and_is_told_as_what_it_is(string name, Obstacle obstacle)
    {
        using var rig = new PlatformRig();
        var path = rig.PathOf(name);
        rig.Saves.Save("Level", 12);
        rig.Restart(() =>
        {
            using (Obstacles.Obstruct(path, obstacle))
            {
                SaveUnavailableException? refusal = null;
                // A start that opened a pipe would wait for its other end, so the attempt is
                // bounded in time.
                Obstacles.EndsInTime(() => refusal = rig.RefusedStart(), path);
                // The message says "save" for the database itself and "file" for one that lies
                // beside it.
                var noun = name == "save.db" ? "save" : "file";
                Assert.Equal($"The {noun} {path} {LocalFileTests.Words(obstacle)}", refusal!.Message);
                Assert.Empty(Directory.GetFileSystemEntries(rig.Folder, "*unreadable*"));
            }
        });

        Assert.Equal(12, rig.Saves.Load("Level", 0));
    }

    [Fact]
    public void A_commit_cut_off_after_its_pages_reached_the_file_is_rolled_back()
    {
        using var rig = new PlatformRig();
        var path = rig.PathOf("save.db");
        rig.Restart(() =>
        {
            File.Delete(path);
            CutOffCommit(path, "Coins", before: "5000", after: "1");
            Assert.True(File.Exists(path + "-journal"));
        });

        // The file held 1 and its journal the page with 5000, so loading 5000 shows that the
        // journal was played back.
        Assert.Equal(5000, rig.Saves.Load("Coins", 0));
        Assert.False(File.Exists(path + "-journal"));
    }

    [NotAsRootTheory]
    [InlineData("save.db")]
    [InlineData("")]
    public void A_cut_off_commit_that_the_game_may_not_roll_back_keeps_the_game_out_and_is_left_as_it_is(string readOnly)
    {
        using var rig = new PlatformRig();
        var path = rig.PathOf("save.db");
        rig.Restart(() =>
        {
            File.Delete(path);
            CutOffCommit(path, "Coins", before: "5000", after: "1");
            // The mode is kept so that it can be put back exactly. Just the write bits are taken
            // away, so the save can still be read and its state recognised.
            var mode = File.GetUnixFileMode(rig.PathOf(readOnly));
            File.SetUnixFileMode(
                rig.PathOf(readOnly),
                mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
            try
            {
                var told = rig.RefusedStart().Message;
                // The text in the brackets is the one part left unchecked, so the message is
                // compared by its start and its end.
                Assert.StartsWith(
                    $"The save {path} holds a commit that was cut off, which only a writer can undo, "
                    + "and Tidymart cannot write it (",
                    told);
                Assert.EndsWith(
                    "Nothing was written over it: give the save and its folder back their permissions, "
                    + "then start Tidymart again.",
                    told);
            }
            finally
            {
                // Put back even when an assertion fails, since the next start has to write here
                // and the rig deletes the folder at the end.
                File.SetUnixFileMode(rig.PathOf(readOnly), mode);
            }

            Assert.Empty(Directory.GetFileSystemEntries(rig.Folder, "*unreadable*"));
        });

        // With the permissions back, the same journal is rolled back, so the refused start had
        // left it usable.
        Assert.Equal(5000, rig.Saves.Load("Coins", 0));
    }

    [Fact]
    public void A_damaged_save_is_set_aside_with_every_file_beside_it()
    {
        using var rig = new PlatformRig();
        var path = rig.PathOf("save.db");
        rig.Restart(() =>
        {
            File.WriteAllText(path, "This is no database, whatever its name says.");
            File.WriteAllText(path + "-wal", "-wal");
            File.WriteAllText(path + "-shm", "-shm");

            // As a commit of a journal that is kept leaves it: cleared, and so rolling nothing back.
            File.WriteAllBytes(path + "-journal", new byte[512]);
        });

        rig.Saves.Save("Level", 1);
        rig.Step();
        // Cutting off the common path leaves the endings. The save and its three companions share
        // the number 1, so they can still be matched to each other.
        Assert.Equal(
            ["", "-journal", "-shm", "-wal"],
            Directory.GetFiles(rig.Folder, "save.db.unreadable-1*")
                .Select(name => name[(path.Length + ".unreadable-1".Length)..])
                .Order());
        // A journal left here would lie beside the new save, to which it does not belong.
        Assert.False(File.Exists(path + "-journal"));
    }

    [Fact]
    public void A_failed_write_stores_nothing_of_its_step_is_told_once_and_is_tried_again()
    {
        using var rig = new PlatformRig();
        rig.Saves.Save("Coins", 100);
        rig.Step();
        // The trigger fails the write of Hint alone, so what happens to Coins in the same step
        // shows whether the step is one transaction.
        Sql(rig, "CREATE TRIGGER t BEFORE INSERT ON entries WHEN new.key = 'Hint' BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        rig.Saves.Save("Coins", 0);
        rig.Saves.Save("Hint", 1);
        rig.Step(600);
        // Coins keeps its old 100 although its own write would have passed, because the failure of
        // Hint undoes the whole step.
        Assert.Equal("100", Sql(rig, "SELECT group_concat(value) FROM entries"));
        Assert.True(rig.Saves.FirstWriteFailure.IsCompleted);
        // Many steps ran with the failure in place, yet one line tells of it.
        Assert.Single(rig.Logged, line => line.Contains("disk full"));

        Sql(rig, "DROP TRIGGER t");
        rig.Step(600);
        // Neither value was saved again, so the store kept both and retried them. Ordered by key,
        // Coins gives 0 and Hint gives 1.
        Assert.Equal("0,1", Sql(rig, "SELECT group_concat(value ORDER BY key) FROM entries"));
    }

    [Fact]
    public void A_step_that_only_reads_allocates_nothing()
    {
        using var rig = new PlatformRig();
        rig.Saves.Save("Next", DateTime.UnixEpoch);
        // The first round does the work that happens once, such as compiling the methods, which
        // would otherwise count as allocation.
        ReadAndStep();
        // The counter belongs to this thread, so what other threads allocate does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ReadAndStep();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void ReadAndStep()
        {
            rig.Saves.Load("Next", DateTime.MinValue);
            // A missing key takes the path that returns the fallback, which must not allocate
            // either.
            rig.Saves.Load("Missing", false);
            rig.Step();
        }
    }

    [Fact]
    public void A_second_copy_of_the_game_is_kept_out()
    {
        using var rig = new PlatformRig();
        using var second = new World(new WorldOptions());
        // The rig's services are still open on the folder, and the lock holds even against a
        // second start in the same process.
        var refusal = Assert.Throws<DataFolderInUseException>(() => new PlatformServices(second, rig.Folder, new Settings()));
        Assert.Equal(
            $"Tidymart is already open on {rig.Folder}. Only one copy at a time can use a data folder.",
            refusal.Message);
    }

    [Theory]
    [InlineData(Obstacle.Socket, "a socket")]
    [InlineData(Obstacle.Pipe, "a named pipe")]
    public void A_lock_file_that_cannot_be_opened_is_told_as_it_is_and_keeps_nobody_out(Obstacle obstacle, string what)
    {
        using var rig = new PlatformRig();
        var path = rig.PathOf("save.lock");
        rig.Restart(() =>
        {
            // Disposed at the end of the callback, so the rig's next start finds the lock file's
            // place free again.
            using var obstruction = Obstacles.Obstruct(path, obstacle);
            Obstacles.EndsInTime(
                () =>
                {
                    // The rig's own world is closed here, so this one logs to the rig as well, for
                    // the check of the line below.
                    using var world = new World(new WorldOptions
                    {
                        Logger = new LoggerConfiguration().WriteTo.Sink(rig).CreateLogger(),
                    });
                    // A start that is refused would throw out of EndsInTime and fail the test;
                    // getting as far as Dispose shows that the game runs without its lock.
                    new PlatformServices(world, rig.Folder, new Settings()).Dispose();
                },
                path);
        });

        Assert.Single(rig.Logged, line => line == $"Cannot lock the data folder: {path} is {what}, where Tidymart keeps a file.");
    }

    /// <summary>
    /// A save in the rollback journal's mode whose last commit wrote the file but did not get to delete the journal, as a
    /// crash in between leaves it: the journal as it stood before the commit, beside the file as it stood after.
    /// </summary>
    private static void CutOffCommit(string path, string key, string before, string after)
    {
        // The commit runs under another name, so that its own journal and the copy made for the
        // torn save do not collide.
        var whole = path + ".whole";
        using (var connection = new SqliteConnection($"Data Source={whole};Pooling=False"))
        {
            connection.Open();
            Run(connection, "PRAGMA journal_mode = DELETE; CREATE TABLE entries(key TEXT PRIMARY KEY, value TEXT)");
            Run(connection, $"INSERT INTO entries VALUES ('{key}', '{before}')");

            // Unsynced, the journal counts its pages by its length, so that the copy of one still open can be rolled back.
            Run(connection, "PRAGMA synchronous = OFF; BEGIN");
            Run(connection, $"UPDATE entries SET value = '{after}' WHERE key = '{key}'");
            // Copied before COMMIT, which in this mode deletes the journal; it holds the page as
            // it was before the update.
            File.Copy(whole + "-journal", path + "-journal");
            Run(connection, "COMMIT");
        }

        File.Move(whole, path);
        // immutable=1 makes SQLite ignore the journal, so this look at the file neither rolls it
        // back nor changes it. The option needs the URI form of the path.
        using var torn = new SqliteConnection($"Data Source={new Uri(path).AbsoluteUri}?immutable=1;Pooling=False");
        torn.Open();
        using var command = new SqliteCommand($"SELECT value FROM entries WHERE key = '{key}'", torn);
        // Proves that the file itself holds the new value, without which a later rollback would
        // show nothing.
        Assert.Equal(after, command.ExecuteScalar());

        static void Run(SqliteConnection connection, string sql)
        {
            using var command = new SqliteCommand(sql, connection);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Holds the save's writes, as another program's transaction would, until disposed.</summary>
    private static SqliteConnection Hold(PlatformRig rig)
    {
        var connection = new SqliteConnection($"Data Source={rig.PathOf("save.db")};Pooling=False");
        connection.Open();
        // IMMEDIATE takes the write lock at once, where a plain BEGIN would wait for the first
        // write. Disposing the connection ends the transaction and frees the lock.
        using var command = new SqliteCommand("BEGIN IMMEDIATE", connection);
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>What the save file holds, as others may read it.</summary>
    private static object? Entries(PlatformRig rig) =>
        Sql(rig, "SELECT group_concat(key || '=' || value, ',' ORDER BY key) FROM entries");

    /// <summary>
    /// Runs on a connection of its own, so it sees what has been committed and not what the store
    /// still holds in memory. The result is the first column of the first row, or null when the
    /// statement returns no row. A missing save.db is created by the opening.
    /// </summary>
    private static object? Sql(PlatformRig rig, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={rig.PathOf("save.db")};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// The field names appear as they stand in the stored JSON that the tests compare, so renaming
    /// one breaks them.
    /// </summary>
    private sealed class Wallet
    {
        public int coin;
        public DateTime since;
        /// <summary>
        /// Starts as an empty list, so a new wallet is stored with [] and a stored null counts as
        /// unreadable.
        /// </summary>
        public List<string> owned = [];
    }
}
