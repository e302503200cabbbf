using System.Net.Sockets;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Tidymart.Tests.Platform;

/// <summary>Puts an <see cref="Obstacle"/> in a file's place, and bounds a call that might hang on it.</summary>
[UnsupportedOSPlatform("windows")]
internal static class Obstacles
{
    /// <summary>Far longer than a refusal takes, which stats and opens nothing.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Puts the obstacle in the place of the file, which need not be there, until disposed.</summary>
    public static IDisposable Obstruct(string path, Obstacle obstacle)
    {
        if (obstacle == Obstacle.NoPermission)
        {
            File.SetUnixFileMode(path, UnixFileMode.None);
            return new Undo(() => File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite));
        }

        var away = path + ".away";
        var wasThere = File.Exists(path);
        if (wasThere)
        {
            File.Move(path, away);
        }

        Socket? socket = null;
        switch (obstacle)
        {
            case Obstacle.Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Obstacle.Socket:
                // Opening a socket fails with an error of the device, which a disk could also give.
                socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case Obstacle.Pipe:
                Assert.Equal(0, MakePipe(path, Convert.ToUInt32("600", 8)));
                break;
            default:
                File.CreateSymbolicLink(path, "/dev/null");
                break;
        }

        return new Undo(() =>
        {
            socket?.Dispose();
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }

            File.Delete(path);
            if (wasThere)
            {
                File.Move(away, path);
            }
        });
    }

    /// <summary>
    /// Runs the call on a thread of its own and fails when it has not ended in time, rather than hang the tests.
    /// </summary>
    /// <param name="pipe">Opened at both ends when the call hangs, so that a read or write that waits on it ends.</param>
    public static void EndsInTime(Action call, string pipe)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                call();
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        thread.Start();
        if (!thread.Join(Patience))
        {
            using (new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite))
            {
            }

            thread.Join();
            Assert.Fail($"The call hung on {pipe} until the pipe was opened at its other end.");
        }

        if (failure is not null)
        {
            ExceptionDispatchInfo.Throw(failure);
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
