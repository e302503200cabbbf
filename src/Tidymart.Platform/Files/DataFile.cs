namespace Tidymart.Platform.Files;

/// <summary>What every file of the data folder needs when the disk misbehaves.</summary>
internal static class DataFile
{
    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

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
