// The door itself: the one place where a file outside the game's own assets is opened.
#pragma warning disable RS0030

using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;
using Tidymart.Platform.Saves;

namespace Tidymart.Platform.Files;

/// <summary>
/// The one door of every file outside the game's own assets, in the data folder or in a folder that the player names.
/// <see cref="Open"/> opens without waiting, so that a pipe cannot hold it, and then checks the handle that it got: only a
/// regular file within its kind's <see cref="FileRule"/> is used, and nothing can take its place between the check and the
/// use.
/// </summary>
public static class DataFile
{
    // What open, fcntl and flock take; the same on x86-64 and ARM64 Linux.
    private const int WriteOnly = 0x1;
    private const int ReadWrite = 0x2;
    private const int Creates = 0x40;
    private const int Exclusive = 0x80;
    private const int NoTerminal = 0x100;
    private const int Truncates = 0x200;
    private const int Appends = 0x400;
    private const int WithoutWaiting = 0x800;
    private const int ClosedOnExec = 0x80000;
    private const int GetFlags = 3;
    private const int SetFlags = 4;
    private const int LockAlone = 2;
    private const int LockWithoutWaiting = 4;

    /// <summary>Read and write for everyone, less the user's mask, as the runtime creates files.</summary>
    private const uint CreatedMode = 0x1B6;

    // What the system answers.
    private const int NotPermitted = 1;
    private const int NoSuchFile = 2;
    private const int NoReader = 6;
    private const int HeldElsewhere = 11;
    private const int Denied = 13;
    private const int NotAFolder = 20;
    private const int IsAFolder = 21;

    private const int ChunkBytes = 64 * 1024;

    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Opens a file of the kind that the rule declares. <see cref="FileShare.None"/> takes the file's lock without waiting,
    /// and <see cref="FileMode.Append"/> writes at the end whatever else writes there.
    /// </summary>
    /// <exception cref="NotAFileException">Something other than a regular file stands in its place.</exception>
    /// <exception cref="FileTooLargeException">The file, opened to be read, is larger than its kind can be.</exception>
    /// <exception cref="FileNotFoundException">There is nothing there, and the mode does not create it.</exception>
    /// <exception cref="DirectoryNotFoundException">Its folder is missing.</exception>
    /// <exception cref="UnauthorizedAccessException">The game may not open it so.</exception>
    /// <exception cref="IOException">Another program holds the lock (its result is then 11), or the system refused.</exception>
    public static Stream Open(
        string path,
        FileRule rule,
        FileMode mode = FileMode.Open,
        FileAccess access = FileAccess.Read,
        FileShare share = FileShare.Read)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere no pipe or device stands among a user's files, and the runtime's open takes the lock.
            var opened = new FileStream(path, mode, access, share, bufferSize: 0);
            try
            {
                Check(path, rule, access, FileKind.File, opened.CanSeek ? opened.Length : 0);
                return opened;
            }
            catch
            {
                opened.Dispose();
                throw;
            }
        }

        var descriptor = OpenFile(path, Flags(mode, access) | WithoutWaiting | NoTerminal | ClosedOnExec, CreatedMode);
        if (descriptor < 0)
        {
            throw Refusal(path, Marshal.GetLastPInvokeError());
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            var (kind, bytes) = FileKinds.Of(handle);
            Check(path, rule, access, kind, bytes);
            if (share == FileShare.None && Lock(descriptor, LockAlone | LockWithoutWaiting) != 0)
            {
                throw Refusal(path, Marshal.GetLastPInvokeError());
            }

            // Reads and writes wait as they always do: only the open must not, where a pipe would wait for its other end.
            _ = Control(descriptor, SetFlags, Control(descriptor, GetFlags, 0) & ~WithoutWaiting);
            var stream = new FileStream(handle, access, bufferSize: 0);
            if (mode == FileMode.Append && stream.CanSeek)
            {
                stream.Seek(0, SeekOrigin.End);
            }

            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Whether a file of the kind is there, for a program that opens it by its path itself, as SQLite does: the door opens
    /// it without waiting, checks the handle and lets go.
    /// </summary>
    /// <remarks>Only such a program leaves a moment between the check and its own open, in which the path could change.</remarks>
    /// <exception cref="NotAFileException">Something other than a regular file stands in its place.</exception>
    public static bool IsThere(string path, FileRule rule)
    {
        try
        {
            Open(path, rule).Dispose();
            return true;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception error) when (IsDiskError(error) && error is not (NotAFileException or FileTooLargeException))
        {
            // It cannot be opened to be looked at, so the program's own open will say why.
            return Exists(path);
        }
    }

    /// <summary>The file's text, or null when there is none.</summary>
    /// <exception cref="NotAFileException">Something other than a regular file stands in its place.</exception>
    /// <exception cref="FileTooLargeException">The file is larger than its kind can be.</exception>
    public static string? ReadText(string path, FileRule rule)
    {
        Stream stream;
        try
        {
            stream = Open(path, rule);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        using (stream)
        {
            using var reader = new StreamReader(ReadWhole(path, rule, stream), detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
    }

    /// <summary>The file's lines; none when there is no file.</summary>
    /// <exception cref="NotAFileException">Something other than a regular file stands in its place.</exception>
    /// <exception cref="FileTooLargeException">The file is larger than its kind can be.</exception>
    public static string[] ReadLines(string path, FileRule rule)
    {
        using var reader = new StringReader(ReadText(path, rule) ?? "");
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        return [.. lines];
    }

    /// <summary>Writes the file over whatever it held.</summary>
    /// <exception cref="NotAFileException">Something other than a regular file stands in its place.</exception>
    public static void Write(string path, FileRule rule, ReadOnlySpan<byte> bytes)
    {
        using var stream = Open(path, rule, FileMode.Create, FileAccess.Write);
        stream.Write(bytes);
    }

    /// <summary>Writes the file whole or not at all, through a draft beside it.</summary>
    /// <exception cref="NotAFileException">Something other than a regular file stands in the draft's place.</exception>
    public static void Replace(string path, FileRule rule, ReadOnlySpan<byte> bytes)
    {
        var draft = DraftOf(path);
        Write(draft, rule, bytes);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>The file beside another that <see cref="Replace"/> writes first.</summary>
    public static string DraftOf(string path) => path + ".new";

    /// <summary>Renames a file, over whatever has the new name.</summary>
    public static void Move(string path, string newPath) => File.Move(path, newPath, overwrite: true);

    /// <summary>Removes the name of a file, whatever stands there; nothing is opened.</summary>
    public static void Delete(string path) => File.Delete(path);

    /// <summary>Whether the file is there; false when nothing is. Nothing is opened.</summary>
    /// <exception cref="NotAFileException">Something other than a regular file stands in its place.</exception>
    public static bool Exists(string path) => FileKinds.Of(path) switch
    {
        FileKind.Missing => false,
        FileKind.File or FileKind.Unknown => true,
        var other => throw new NotAFileException(path, other),
    };

    /// <summary>As <see cref="Exists"/>, but a character device passes too, as for <see cref="FileRule.TakesDevice"/>.</summary>
    public static bool ExistsToAppend(string path) => FileKinds.Of(path) == FileKind.CharacterDevice || Exists(path);

    /// <summary>Refuses a data folder that is something else, which the game would otherwise play on without saving.</summary>
    /// <exception cref="SaveUnavailableException">Something other than a folder stands in the folder's place.</exception>
    public static void CheckFolder(string folder)
    {
        if (FileKinds.Of(folder) is not (FileKind.Missing or FileKind.Folder or FileKind.Unknown) and var kind)
        {
            throw new SaveUnavailableException("data folder", folder, new NotAFileException(folder, kind, keepsFolder: true));
        }
    }

    /// <summary>Whether the folder is there or can be made; false when something else stands in its place.</summary>
    public static bool IsFolderOrNone(string folder, out NotAFileException? stranger)
    {
        var kind = FileKinds.Of(folder);
        stranger = kind is FileKind.Missing or FileKind.Folder or FileKind.Unknown
            ? null
            : new NotAFileException(folder, kind, keepsFolder: true);
        return stranger is null;
    }

    /// <summary>
    /// A path as a message shows it: as it is, or in quotes with escapes when it holds a line break or the like.
    /// </summary>
    public static string Quote(string path) =>
        path.Any(char.IsControl) ? JsonSerializer.Serialize(path, StoredJson.Options) : path;

    /// <summary>Renames an unreadable file, and its companions of the given endings, to a name not yet taken.</summary>
    public static string SetAside(string path, params string[] companionEndings)
    {
        var target = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !Path.Exists(name));
        foreach (var ending in companionEndings.Where(ending => File.Exists(path + ending)))
        {
            File.Move(path + ending, target + ending, overwrite: true);
        }

        File.Move(path, target);
        return target;
    }

    private static int Flags(FileMode mode, FileAccess access) => (access switch
    {
        FileAccess.Read => 0,
        FileAccess.Write => WriteOnly,
        _ => ReadWrite,
    }) | (mode switch
    {
        FileMode.Open => 0,
        FileMode.OpenOrCreate => Creates,
        FileMode.Create => Creates | Truncates,
        FileMode.CreateNew => Creates | Exclusive,
        FileMode.Truncate => Truncates,
        FileMode.Append => Creates | Appends,
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    });

    /// <summary>Refuses anything but the rule's kind, and a file to be read that is larger than the rule allows.</summary>
    private static void Check(string path, FileRule rule, FileAccess access, FileKind kind, long bytes)
    {
        if (kind != FileKind.File && !(kind == FileKind.CharacterDevice && rule.TakesDevice))
        {
            throw new NotAFileException(path, kind);
        }

        if (access == FileAccess.Read && bytes > rule.LargestBytes)
        {
            throw new FileTooLargeException(path, rule);
        }
    }

    /// <summary>The file's bytes, held to the bound however the file grows while it is read.</summary>
    private static MemoryStream ReadWhole(string path, FileRule rule, Stream stream)
    {
        var expected = Math.Min(stream.CanSeek ? stream.Length : 0, rule.LargestBytes);
        var whole = new MemoryStream((int)Math.Min(expected, Array.MaxLength));
        var chunk = new byte[ChunkBytes];
        for (var read = stream.Read(chunk); read > 0; read = stream.Read(chunk))
        {
            if (whole.Length + read > rule.LargestBytes)
            {
                throw new FileTooLargeException(path, rule);
            }

            whole.Write(chunk, 0, read);
        }

        whole.Position = 0;
        return whole;
    }

    /// <summary>The system's refusal as the runtime's exceptions, so that a missing or forbidden file reads as ever.</summary>
    private static Exception Refusal(string path, int error) => error switch
    {
        NoSuchFile when Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path))) =>
            new FileNotFoundException($"Could not find file '{path}'.", path),
        NoSuchFile or NotAFolder => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
        NotPermitted or Denied => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        IsAFolder => new NotAFileException(path, FileKind.Folder),

        // A pipe that nobody reads, or a socket.
        NoReader => new NotAFileException(path, FileKinds.Of(path) is not FileKind.File and var kind ? kind : FileKind.Unknown),
        HeldElsewhere => new IOException($"{Quote(path)} is locked by another program.", error),
        _ => new IOException($"{Quote(path)} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}", error),
    };

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mode);

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static extern int Control(int descriptor, int command, int argument);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Lock(int descriptor, int operation);
}
