using Microsoft.Data.Sqlite;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Saves;

/// <summary>The save is there and sound as far as anyone knows, but cannot be read now; the message is meant for the user.</summary>
public sealed class SaveUnavailableException(string path, Exception error) : Exception(Explain(path, error), error)
{
    private static string Explain(string path, Exception error) => error switch
    {
        SqliteException { SqliteErrorCode: SqliteFile.BusyError or SqliteFile.LockedError } =>
            $"The save {path} is in use by another program. Nothing was written over it: close that program, then start Tidymart again.",
        UnauthorizedAccessException or SqliteException { SqliteErrorCode: SqliteFile.PermissionError or SqliteFile.CannotOpenError } =>
            $"The save {path} cannot be opened: Tidymart is not allowed to read it. Nothing was written over it: "
            + "give it back its permissions, then start Tidymart again.",
        _ => $"The save {path} cannot be read just now ({error.Message}). Nothing was written over it: "
            + "start Tidymart again once the disk answers.",
    };
}
