using System.Net.Sockets;
using System.Runtime.Versioning;
using Tidymart.Platform.Store;

namespace Tidymart.Tests.Platform;

/// <summary>The small files beside the save: one that cannot be read now is neither set aside nor written over.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class LocalFileTests
{
    public enum Obstacle
    {
        Folder,
        Socket,
        NoPermission,
    }

    public static TheoryData<string> Files => new(Stored.Keys);

    public static TheoryData<string, Obstacle> FilesAndObstacles
    {
        get
        {
            var data = new TheoryData<string, Obstacle>();
            foreach (var name in Stored.Keys)
            {
                data.Add(name, Obstacle.Folder);
                data.Add(name, Obstacle.Socket);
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

    private static void AssertLeftAsItIs(string name, Obstacle obstacle)
    {
        var (json, read, value) = Stored[name];
        using var rig = new PlatformRig();
        var path = rig.PathOf(name);
        rig.Restart(() =>
        {
            File.WriteAllText(path, json);
            using (Obstruct(path, obstacle))
            {
                var words = obstacle switch
                {
                    Obstacle.Folder => "is a folder, where Tidymart keeps a file. Nothing in it was touched: move it away, then start Tidymart again.",
                    Obstacle.Socket => $"cannot be read just now (No such device or address : '{path}'). Nothing was written over it: "
                        + "start Tidymart again once the disk answers.",
                    _ => "cannot be opened: Tidymart is not allowed to read it. Nothing was written over it: "
                        + "give it back its permissions, then start Tidymart again.",
                };
                Assert.Equal($"The file {path} {words}", rig.RefusedStart().Message);
                Assert.True(Path.Exists(path));
                Assert.Empty(Directory.GetFileSystemEntries(rig.Folder, "*unreadable*"));
            }
        });

        Assert.Equal((value, json), (read(rig), File.ReadAllText(path)));
    }

    /// <summary>Puts something in the file's place that the game cannot read, until disposed.</summary>
    private static IDisposable Obstruct(string path, Obstacle obstacle)
    {
        if (obstacle == Obstacle.NoPermission)
        {
            File.SetUnixFileMode(path, UnixFileMode.None);
            return new Undo(() => File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite));
        }

        var away = path + ".away";
        File.Move(path, away);
        IDisposable? socket = null;
        if (obstacle == Obstacle.Folder)
        {
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }
        else
        {
            // Opening a socket fails with an error of the device, which a disk could also give.
            var bound = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            bound.Bind(new UnixDomainSocketEndPoint(path));
            socket = bound;
        }

        return new Undo(() =>
        {
            socket?.Dispose();
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }

            File.Delete(path);
            File.Move(away, path);
        });
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
