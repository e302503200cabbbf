using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Files;

namespace Tidymart.Tests.Platform;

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
        Assert.Equal("Gone", Sql(rig, "SELECT group_concat(key) FROM entries"));

        rig.Step();
        Assert.Equal(
            """{"coin":7,"since":"1945-09-02T00:00:00","owned":[]}""",
            Sql(rig, "SELECT group_concat(value) FROM entries"));
        Assert.Equal("wal", Sql(rig, "PRAGMA journal_mode"));

        rig.Restart();
        Assert.Equal(7, rig.Saves.Load("Wallet", new Wallet()).coin);
        Assert.Equal((5, false), (rig.Saves.Load("Gone", 5), rig.Saves.Exists("Gone")));
    }

    [Fact]
    public void A_loaded_record_is_the_callers_own_copy()
    {
        using var rig = new PlatformRig();
        rig.Saves.Save("Wallet", new Wallet { coin = 7 });
        rig.Saves.Load("Wallet", new Wallet()).coin = 0;
        Assert.Equal(7, rig.Saves.Load("Wallet", new Wallet()).coin);
    }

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
        rig.Restart(() => File.WriteAllBytes(path, truncated = File.ReadAllBytes(path)[..5000]));
        Assert.False(rig.Saves.Exists("Level"));
        rig.Restart(() => File.WriteAllText(path, "This is no database, whatever its name says."));
        rig.Saves.Save("Level", 1);
        rig.Restart();

        Assert.Equal(1, rig.Saves.Load("Level", 0));
        Assert.Equal(truncated, File.ReadAllBytes(path + ".unreadable-1"));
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
            using var holder = new SqliteConnection($"Data Source={path};Pooling=False");
            holder.Open();
            using (var command = new SqliteCommand("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE", holder))
            {
                command.ExecuteNonQuery();
            }

            Assert.Equal(
                $"The save {path} is in use by another program. Nothing was written over it: close that program, then start Tidymart again.",
                rig.RefusedStart().Message);
        });

        Assert.Equal(12, rig.Saves.Load("Level", 0));
        Assert.Empty(Directory.GetFiles(rig.Folder, "*unreadable*"));
    }

    [Theory]
    [InlineData("database", "is a database without Tidymart's table of saved values. Nothing was written over it: move it away, then start Tidymart again.")]
    [InlineData("folder", "is a folder, where Tidymart keeps a file. Nothing in it was touched: move it away, then start Tidymart again.")]
    public void A_save_that_is_something_else_keeps_the_game_out_and_is_told_as_what_it_is(string something, string words)
    {
        using var rig = new PlatformRig();
        var path = rig.PathOf("save.db");
        rig.Saves.Save("Level", 12);
        rig.Restart(() =>
        {
            File.Move(path, path + ".away");
            if (something == "folder")
            {
                Directory.CreateDirectory(path);
            }
            else
            {
                Sql(rig, "CREATE TABLE notes(text)");
            }

            Assert.Equal($"The save {path} {words}", rig.RefusedStart().Message);
            Assert.Empty(Directory.GetFileSystemEntries(rig.Folder, "*unreadable*"));
            if (something == "folder")
            {
                Directory.Delete(path);
            }
            else
            {
                Assert.Equal("notes", Sql(rig, "SELECT group_concat(name) FROM sqlite_schema"));
                File.Delete(path);
            }

            File.Move(path + ".away", path);
        });

        Assert.Equal(12, rig.Saves.Load("Level", 0));
    }

    [Fact]
    public void A_failed_write_stores_nothing_of_its_step_is_told_once_and_is_tried_again()
    {
        using var rig = new PlatformRig();
        rig.Saves.Save("Coins", 100);
        rig.Step();
        Sql(rig, "CREATE TRIGGER t BEFORE INSERT ON entries WHEN new.key = 'Hint' BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        rig.Saves.Save("Coins", 0);
        rig.Saves.Save("Hint", 1);
        rig.Step(600);
        Assert.Equal("100", Sql(rig, "SELECT group_concat(value) FROM entries"));
        Assert.True(rig.Saves.FirstWriteFailure.IsCompleted);
        Assert.Single(rig.Logged, line => line.Contains("disk full"));

        Sql(rig, "DROP TRIGGER t");
        rig.Step(600);
        Assert.Equal("0,1", Sql(rig, "SELECT group_concat(value ORDER BY key) FROM entries"));
    }

    [Fact]
    public void A_step_that_only_reads_allocates_nothing()
    {
        using var rig = new PlatformRig();
        rig.Saves.Save("Next", DateTime.UnixEpoch);
        ReadAndStep();
        var before = GC.GetAllocatedBytesForCurrentThread();
        ReadAndStep();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void ReadAndStep()
        {
            rig.Saves.Load("Next", DateTime.MinValue);
            rig.Saves.Load("Missing", false);
            rig.Step();
        }
    }

    [Fact]
    public void A_second_copy_of_the_game_is_kept_out()
    {
        using var rig = new PlatformRig();
        using var second = new World(new WorldOptions());
        var refusal = Assert.Throws<DataFolderInUseException>(() => new PlatformServices(second, rig.Folder, new Settings()));
        Assert.Equal($"Tidymart is already open on {rig.Folder}. Only one copy at a time can use a data folder.", refusal.Message);
    }

    [Fact]
    public void A_lock_file_that_cannot_be_opened_is_told_as_it_is_and_keeps_nobody_out()
    {
        using var rig = new PlatformRig();
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        rig.Restart(() =>
        {
            // Opening a socket fails with an error of its own, unlike a lock that another copy holds.
            File.Delete(rig.PathOf("save.lock"));
            socket.Bind(new UnixDomainSocketEndPoint(rig.PathOf("save.lock")));
        });

        Assert.Single(rig.Logged, line => line.StartsWith("Cannot lock the data folder: No such device or address"));
    }

    private static object? Sql(PlatformRig rig, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={rig.PathOf("save.db")};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    private sealed class Wallet
    {
        public int coin;
        public DateTime since;
        public List<string> owned = [];
    }
}
