namespace Tidymart.Platform.Files;

/// <summary>Whole files at any path, for developers' tools; the player's state belongs in the save.</summary>
public static class LooseFiles
{
    public static bool Exists(string path) => File.Exists(path);

    /// <summary>Writes a file whole or not at all, through a draft beside it, and makes its folder if need be.</summary>
    public static void Replace(string path, string text)
    {
        var draft = new FileInfo(path + ".new");
        draft.Directory!.Create();
        try
        {
            File.WriteAllText(draft.FullName, text);
            File.Move(draft.FullName, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft.FullName);
        }
    }

    public static string ReadText(string path) => File.ReadAllText(path);

    public static void WriteText(string path, string text) => File.WriteAllText(path, text);

    public static void WriteBytes(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    public static void CreateFolder(string path) => Directory.CreateDirectory(path);
}
