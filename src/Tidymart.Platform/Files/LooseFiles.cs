namespace Tidymart.Platform.Files;

/// <summary>Whole files at any path, for developers' tools; the player's state belongs in the save.</summary>
public static class LooseFiles
{
    public static string ReadText(string path) => File.ReadAllText(path);

    public static void WriteText(string path, string text) => File.WriteAllText(path, text);

    public static void WriteBytes(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    public static void CreateFolder(string path) => Directory.CreateDirectory(path);
}
