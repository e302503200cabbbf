// The files that ship with the game are read here and nowhere else; every other file goes through the platform's door.
#pragma warning disable RS0030

using System.Text.Json;
using SkiaSharp;

namespace Tidymart.Engine;

/// <summary>The files that ship with the game, by paths such as "data/shop.json".</summary>
public static class Assets
{
    public static bool Exists(string path) => Locate(path) is not null;

    /// <exception cref="AssetException">There is no such file.</exception>
    public static string ReadText(string path) =>
        File.ReadAllText(Locate(path) ?? throw new AssetException(path, "no such file"));

    /// <summary>The paths of the files directly in a folder, in ordinal order.</summary>
    public static IReadOnlyList<string> List(string folder) =>
    [
        .. World.Current.Options.AssetFolders
            .Select(root => Path.Combine(root, folder))
            .Where(Directory.Exists)
            .SelectMany(Directory.EnumerateFiles)
            .Select(file => $"{folder}/{Path.GetFileName(file)}")
            .Distinct()
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>The names of the pictures in a folder of the art, such as "coin" in "icons", in ordinal order.</summary>
    public static IEnumerable<string> PictureNames(string folder) => List($"art/{folder}")
        .Where(path => Path.GetExtension(path) == ".svg")
        .Select(path => Path.GetFileNameWithoutExtension(path));

    /// <summary>Reads and checks a JSON file afresh.</summary>
    /// <exception cref="AssetException">The file is missing, malformed or breaks its own rules.</exception>
    public static T Load<T>(string path) => Parse<T>(path, ReadText(path));

    /// <summary>Reads and checks the JSON of a file that may lie anywhere; the path only names it in errors.</summary>
    /// <exception cref="AssetException">The text is malformed or breaks its own rules.</exception>
    public static T Parse<T>(string path, string json)
    {
        T asset;
        try
        {
            asset = JsonSerializer.Deserialize<T>(json, Json.Options) ?? throw new AssetException(path, "empty");
        }
        catch (JsonException exception)
        {
            throw new AssetException(path, $"{exception.Path}: {exception.Message}", exception);
        }

        return (asset as ICheckedAsset)?.Problems().FirstOrDefault() is { } problem
            ? throw new AssetException(path, problem)
            : asset;
    }

    /// <summary>Like <see cref="Load{T}"/>, but reads the file once per world: for tables that nothing changes.</summary>
    public static T Table<T>(string path)
        where T : class
    {
        var tables = World.Current.Shared<Tables<T>>();
        if (!tables.TryGetValue(path, out var table))
        {
            tables[path] = table = Load<T>(path);
        }

        return table;
    }

    /// <summary>A typeface that ships beside the program, in its <c>fonts</c> folder.</summary>
    /// <exception cref="FileNotFoundException">The game was installed without it.</exception>
    internal static SKTypeface BundledFont(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", file);
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The game's font is missing.", path);
    }

    /// <summary>Where an asset lies on disk, or null when there is none.</summary>
    public static string? Locate(string path) =>
        World.Current.Options.AssetFolders.Select(root => Path.Combine(root, path)).FirstOrDefault(File.Exists);

    private sealed class Tables<T> : Dictionary<string, T>;
}
