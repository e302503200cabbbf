/*
 * Starts the game against each small file in Stored under conditions that keep it from being read
 * normally. AssertLeftAsItIs puts an obstacle at the file's path, expects a refused start with the
 * exact message from Words, then removes the obstacle and checks that the old value and text are
 * still there. The oversized case differs: the start succeeds with fresh state, and the large file
 * must survive in place or under a new name. Each case uses a PlatformRig of its own.
 */
using System.Runtime.Versioning;
using Tidymart.Platform.Saves;
using Tidymart.Platform.Store;

namespace Tidymart.Tests.Platform;

/// <summary>The small files beside the save: one that cannot be read now is neither set aside nor written over.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class LocalFileTests
{
    /// <summary>Far beyond what play brings any of them to, so that a start that read one would show it in its cost.</summary>
    private const int OversizedBytes = 16 << 20;

    public static TheoryData<string> Files => new(Stored.Keys);

    /// <summary>
    /// Five files by four obstacles make twenty cases. NoPermission has a theory of its own, since
    /// root can read a file whatever its permissions.
    /// </summary>
    public static TheoryData<string, Obstacle> FilesAndObstacles
    {
        get
        {
            var data = new TheoryData<string, Obstacle>();
            foreach (var name in Stored.Keys)
            {
                foreach (var obstacle in new[] { Obstacle.Folder, Obstacle.Socket, Obstacle.Pipe, Obstacle.Device })
                {
                    data.Add(name, obstacle);
                }
            }

            return data;
        }
    }

    /// <summary>What each file holds, and what the game then reads from it.</summary>
    private static Dictionary<string, (string Json, Func<PlatformRig, object?> Read, object? Value)> Stored => new()
    {
        ["installation.json"] = ("""{"Id":"kept"}""", rig => rig.Services.Device.Id, "kept"),
        ["preferences.json"] = ("""{"country":"VN"}""", rig => rig.Services.Preferences.GetString("country"), "VN"),
        ["achievements.json"] = ("""{"spent":42}""", rig => rig.Services.GameServices.Total("spent"), 42L),
        ["consent.json"] = ("""{"HasConsented":false}""", rig => rig.Services.Consent.HasConsented, false),
        ["ledger.json"] = (
            """[{"TransactionId":"order-1","ProductId":"noads","Quantity":1,"IsPending":false}]""",
            rig =>
            {
                // The receipt is asked for only once the store has been initialised with a
                // catalogue that contains "noads".
                rig.Await(rig.Services.Store.InitializeAsync([new("noads", ProductType.NonConsumable, 5, "No ads")]));
                return rig.Services.Store.HasReceipt("noads");
            },
            true),
    };

    [Theory]
    [MemberData(nameof(FilesAndObstacles))]
    public void Something_else_in_a_files_place_keeps_the_game_out_and_is_left_as_it_is(string name, Obstacle obstacle) =>
        AssertLeftAsItIs(name, obstacle);

    [NotAsRootTheory]
    [MemberData(nameof(Files))]
    public void A_file_that_the_game_may_not_read_keeps_the_game_out_and_is_left_as_it_is(string name) =>
        AssertLeftAsItIs(name, Obstacle.NoPermission);

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_far_larger_than_play_makes_it_is_begun_afresh_unread_and_kept(string name)
    {
        var (json, read, value) = Stored[name];
        using var rig = new PlatformRig();
        var path = rig.PathOf(name);
        // Trailing spaces are valid JSON whitespace, so the content would still parse and only its
        // size sets it apart. The text is ASCII, one byte a character, which makes the file
        // exactly json.Length + OversizedBytes long.
        File.WriteAllText(path, json + new string(' ', OversizedBytes));

        // The counter covers this thread's allocations alone. The limit is 16 MiB / 8 = 2 MiB,
        // which loading the whole file would far exceed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Restart();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, OversizedBytes / 8);

        // Fresh state must differ from the stored value even for consent.json, so there
        // HasConsented has to be something other than false.
        Assert.NotEqual(value, read(rig));
        // Either place will do, and the length tells the large file from a small new one written
        // at the same path.
        var kept = new[] { path, path + ".unreadable-1" }.Where(File.Exists).Select(file => new FileInfo(file).Length);
        Assert.Contains(json.Length + OversizedBytes, kept);
    }

    private static void AssertLeftAsItIs(string name, Obstacle obstacle)
    {
        var (json, read, value) = Stored[name];
        using var rig = new PlatformRig();
        var path = rig.PathOf(name);
        // The refused start runs inside the callback, while the obstacle stands. The using block
        // ends before the callback returns, so the reads after Restart meet the file itself again.
        rig.Restart(() =>
        {
            File.WriteAllText(path, json);
            using (Obstacles.Obstruct(path, obstacle))
            {
                SaveUnavailableException? refusal = null;
                // Opening a named pipe to read can block until a writer appears, so a start that
                // tried it might hang instead of failing.
                Obstacles.EndsInTime(() => refusal = rig.RefusedStart(), path);
                Assert.Equal($"The file {path} {Words(obstacle)}", refusal!.Message);
                Assert.True(Path.Exists(path));
                Assert.Empty(Directory.GetFileSystemEntries(rig.Folder, "*unreadable*"));
            }
        });

        // Compares both at once: the game reads the stored value again, and the text on disk is
        // unchanged.
        Assert.Equal((value, json), (read(rig), File.ReadAllText(path)));
    }

    /// <summary>What a refusal says of the obstacle, after the file's name.</summary>
    internal static string Words(Obstacle obstacle) => obstacle switch
    {
        Obstacle.Folder => "is a folder, where Tidymart keeps a file. Nothing in it was touched: "
            + "move it away, then start Tidymart again.",
        Obstacle.NoPermission => "cannot be opened: Tidymart is not allowed to read it. Nothing was written over it: "
            + "give it back its permissions, then start Tidymart again.",
        _ => $"is {WhatItIs(obstacle)}, where Tidymart keeps a file. Nothing was touched: "
            + "move it away, then start Tidymart again.",
    };

    /// <summary>
    /// Words deals with Folder and NoPermission before calling this, which leaves Device for the
    /// last arm; a new obstacle would be called a device too unless given its own arm.
    /// </summary>
    private static string WhatItIs(Obstacle obstacle) => obstacle switch
    {
        Obstacle.Socket => "a socket",
        Obstacle.Pipe => "a named pipe",
        _ => "a device",
    };
}
