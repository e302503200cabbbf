namespace Tidymart.Platform.Files;

/// <summary>
/// What one kind of file outside the game's own assets may be, declared beside the file: the most bytes that play can
/// bring it to, beyond which it is refused unread as a damaged one is, and whether a device may stand in its place.
/// <see cref="DataFile.Open"/> takes one, so that no file is opened without its bound.
/// </summary>
public sealed class FileRule
{
    public const long Mebibyte = 1 << 20;

    private FileRule(string what, long largestBytes, bool takesDevice) =>
        (What, LargestBytes, TakesDevice) = (what, largestBytes, takesDevice);

    /// <summary>The kind in words, as it follows "larger than": "a settings file".</summary>
    public string What { get; }

    public long LargestBytes { get; }

    /// <summary>Whether a character device may stand in the file's place: a link to one is how a user keeps no log.</summary>
    public bool TakesDevice { get; }

    /// <summary>The bound as a message gives it.</summary>
    public string Bound => LargestBytes % Mebibyte == 0 ? $"{LargestBytes / Mebibyte} MiB" : $"{LargestBytes} bytes";

    /// <summary>A file that is read whole, and so is refused beyond the bound.</summary>
    public static FileRule ReadWhole(string what, long largestBytes) => new(what, largestBytes, takesDevice: false);

    /// <summary>A file that is never read whole, so that its size costs nothing: a lock, a database read by the page.</summary>
    public static FileRule NeverReadWhole(string what) => new(what, long.MaxValue, takesDevice: false);

    /// <summary>A file that is only written to, where a character device such as <c>/dev/null</c> may stand.</summary>
    public static FileRule WrittenOrDevice(string what) => new(what, long.MaxValue, takesDevice: true);
}
