using Microsoft.Data.Sqlite;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Saves;

/// <summary>
/// The save, or a file kept beside it, is there but cannot be read now, and is left as it is; the message is meant for the
/// user.
/// </summary>
/// <param name="noun">What the file is called in the message: "save" for the save itself, "file" for the others.</param>
public sealed class SaveUnavailableException(string noun, string path, Exception error)
    : Exception(Explain(noun, path, error), error)
{
    private static string Explain(string noun, string path, Exception error) => error switch
    {
        NotAFileException stranger => Stranger(stranger.Path == path ? noun : "file", stranger),
        _ => Told($"The {noun} {DataFile.Quote(path)}", path, error),
    };

    /// <summary>The door opened nothing, whatever stands there.</summary>
    private static string Stranger(string noun, NotAFileException stranger) =>
        $"The {noun} {DataFile.Quote(stranger.Path)} is {stranger.What}, "
        + $"where Tidymart keeps {(stranger.KeepsFolder ? "a folder" : "a file")}. "
        + $"Nothing{(stranger.Kind == FileKind.Folder ? " in it" : "")} was touched: move it away, then start Tidymart again.";

    private static string Told(string subject, string path, Exception error) => error switch
    {
        SqliteException { SqliteErrorCode: SqliteFile.BusyError or SqliteFile.LockedError } =>
            $"{subject} is in use by another program. Nothing was written over it: "
            + "close that program, then start Tidymart again.",
        SqliteException
        {
            SqliteErrorCode: SqliteFile.ReadOnlyError or SqliteFile.PermissionError or SqliteFile.CannotOpenError
            or SqliteFile.IoError
        } when SqliteFile.HasJournal(path) =>
            $"{subject} holds a commit that was cut off, which only a writer can undo, "
            + $"and Tidymart cannot write it ({error.Message}). "
            + "Nothing was written over it: give the save and its folder back their permissions, then start Tidymart again.",
        UnauthorizedAccessException
            or SqliteException { SqliteErrorCode: SqliteFile.PermissionError or SqliteFile.CannotOpenError } =>
            $"{subject} cannot be opened: Tidymart is not allowed to read it. Nothing was written over it: "
            + "give it back its permissions, then start Tidymart again.",
        SqliteException { SqliteErrorCode: SqliteFile.GenericError } =>
            $"{subject} is a database without Tidymart's table of saved values. Nothing was written over it: "
            + "move it away, then start Tidymart again.",
        _ => $"{subject} cannot be read just now ({error.Message}). Nothing was written over it: "
            + "start Tidymart again once the disk answers.",
    };
}
