namespace Tidymart.Platform.Files;

/// <summary>What stands at a path of the data folder, as the door of <see cref="DataFile"/> tells it apart.</summary>
public enum FileKind
{
    Missing,
    File,
    Folder,
    Pipe,
    Socket,
    CharacterDevice,
    BlockDevice,

    /// <summary>The system did not say, as where a folder on the way may not be searched; the open then tells.</summary>
    Unknown,
}
