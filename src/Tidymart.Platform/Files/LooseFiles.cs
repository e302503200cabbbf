using System.Text;

namespace Tidymart.Platform.Files;

/// <summary>
/// Whole files at any path, for developers' tools, through the door of <see cref="DataFile"/>; the player's state belongs in
/// the save.
/// </summary>
public static class LooseFiles
{
    /// <summary>Whether anything stands at the path; nothing is opened.</summary>
    public static bool Exists(string path) => Path.Exists(path);

    /// <summary>Writes a file whole or not at all, through a draft beside it, and makes its folder if need be.</summary>
    public static void Replace(string path, FileRule rule, string text)
    {
        var draft = DataFile.DraftOf(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(draft))!);
        try
        {
            DataFile.Replace(path, rule, Encoding.UTF8.GetBytes(text));
        }
        finally
        {
            DataFile.Delete(draft);
        }
    }

    /// <exception cref="NotAFileException">Something other than a regular file stands in its place.</exception>
    /// <exception cref="FileTooLargeException">The file is larger than its kind can be.</exception>
    /// <exception cref="FileNotFoundException">There is no file.</exception>
    public static string ReadText(string path, FileRule rule) =>
        DataFile.ReadText(path, rule) ?? throw new FileNotFoundException($"Could not find file '{path}'.", path);

    public static void WriteText(string path, FileRule rule, string text) =>
        DataFile.Write(path, rule, Encoding.UTF8.GetBytes(text));

    public static void WriteBytes(string path, FileRule rule, byte[] bytes) => DataFile.Write(path, rule, bytes);

    public static void CreateFolder(string path) => Directory.CreateDirectory(path);
}
