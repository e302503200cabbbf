using System.Text.Json;
using Tidymart.Platform.Saves;

namespace Tidymart.Platform.Files;

/// <summary>
/// The one door of every file of the data folder: only a regular file is opened, and whatever else stands in a file's
/// place is told before an open could wait on it (a pipe) or read it without end (a device).
/// </summary>
public static class DataFile
{
    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Whether the file is there; false when nothing is.</summary>
    /// <exception cref="NotAFileException">Something other than a regular file stands in its place.</exception>
    public static bool Exists(string path) => FileKinds.Of(path) switch
    {
        FileKind.Missing => false,
        FileKind.File or FileKind.Unknown => true,
        var other => throw new NotAFileException(path, other),
    };

    /// <summary>
    /// As <see cref="Exists"/>, but a character device passes too: a link to one is how a user keeps no log, and an open
    /// to write one does not wait.
    /// </summary>
    public static bool ExistsToAppend(string path) => FileKinds.Of(path) == FileKind.CharacterDevice || Exists(path);

    /// <summary>The file's text, or null when there is none.</summary>
    /// <exception cref="NotAFileException">Something other than a regular file stands in its place.</exception>
    public static string? ReadText(string path) => Exists(path) ? File.ReadAllText(path) : null;

    /// <summary>The file's lines; none when there is no file.</summary>
    /// <exception cref="NotAFileException">Something other than a regular file stands in its place.</exception>
    public static string[] ReadLines(string path) => Exists(path) ? File.ReadAllLines(path) : [];

    public static void Append(string path, string text)
    {
        _ = Exists(path);
        File.AppendAllText(path, text);
    }

    /// <summary>Writes the file whole or not at all, through a draft beside it.</summary>
    public static void Replace(string path, byte[] bytes)
    {
        var draft = path + ".new";
        _ = Exists(draft);
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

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
        stranger = kind is FileKind.Missing or FileKind.Folder or FileKind.Unknown ? null : new NotAFileException(folder, kind, keepsFolder: true);
        return stranger is null;
    }

    /// <summary>A path as a message shows it: as it is, or in quotes with escapes when it holds a line break or the like.</summary>
    public static string Quote(string path) => path.Any(char.IsControl) ? JsonSerializer.Serialize(path, StoredJson.Options) : path;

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
}
