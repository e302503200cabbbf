using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tidymart.Platform.Files;

/// <summary>
/// Tells what stands at a path without opening it, following links, so that nothing can wait or flood; and what a handle
/// that the door opened holds, and how much of it.
/// </summary>
internal static class FileKinds
{
    /// <summary>
    /// The system's answer is laid out the same on every processor; the kind of file is in its mode's top bits.
    /// </summary>
    private const int AnswerBytes = 256;

    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int KindBits = 0xF000;
    private const int CurrentFolder = -100;

    /// <summary>Asks of the handle itself, given in place of a folder, rather than of a path.</summary>
    private const int OfTheHandle = 0x1000;
    private const uint AskForKind = 0x1;
    private const uint AskForSize = 0x200;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    private static readonly Dictionary<int, FileKind> KindsByBits = new()
    {
        [0x1000] = FileKind.Pipe,
        [0x2000] = FileKind.CharacterDevice,
        [0x4000] = FileKind.Folder,
        [0x6000] = FileKind.BlockDevice,
        [0x8000] = FileKind.File,
        [0xC000] = FileKind.Socket,
    };

    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere no pipe or device stands among a user's files, and the runtime tells the rest.
            return Directory.Exists(path) ? FileKind.Folder : Path.Exists(path) ? FileKind.File : FileKind.Missing;
        }

        var answer = new byte[AnswerBytes];
        if (Status(CurrentFolder, path, 0, AskForKind, answer) != 0)
        {
            return Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder ? FileKind.Missing : FileKind.Unknown;
        }

        return KindIn(answer);
    }

    /// <summary>What an open handle holds, on Linux, and its size in bytes.</summary>
    public static (FileKind Kind, long Bytes) Of(SafeFileHandle handle)
    {
        var answer = new byte[AnswerBytes];
        return Status((int)handle.DangerousGetHandle(), "", OfTheHandle, AskForKind | AskForSize, answer) == 0
            ? (KindIn(answer), BitConverter.ToInt64(answer, SizeOffset))
            : (FileKind.Unknown, 0);
    }

    private static FileKind KindIn(byte[] answer) =>
        KindsByBits.GetValueOrDefault(BitConverter.ToUInt16(answer, ModeOffset) & KindBits, FileKind.Unknown);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Status(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] answer);
}
