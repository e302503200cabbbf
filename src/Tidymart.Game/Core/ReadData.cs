using System.Globalization;
using Tidymart.Platform.Files;

namespace Tidymart.Game.Core;

/// <summary>Developers' access to text files, which logs a failure and does not throw it.</summary>
public static class ReadData
{
    /// <summary>What a developer keeps in a text file: a list of numbers, a few notes.</summary>
    private static readonly FileRule TextFile = FileRule.ReadWhole("a developer's text file", 16 * FileRule.Mebibyte);

    /// <summary>The file's text, or null when it cannot be read.</summary>
    public static string? ReadFileToString(string path)
    {
        try
        {
            return LooseFiles.ReadText(path, TextFile);
        }
        catch (IOException exception)
        {
            Log.Error($"Error reading file: {exception.Message}");
            return null;
        }
    }

    public static void WriteStringToFile(string path, string content)
    {
        try
        {
            LooseFiles.WriteText(path, TextFile, content);
        }
        catch (IOException exception)
        {
            Log.Error($"Error writing to file: {exception.Message}");
        }
    }

    public static void CreateDirectoryIfNotExist(string path) => LooseFiles.CreateFolder(path);

    /// <summary>The whole numbers between the commas of a text, or null when a piece is none.</summary>
    public static int[]? ParseIntArray(string str)
    {
        try
        {
            return Array.ConvertAll(str.Split(','), piece => int.Parse(piece, CultureInfo.InvariantCulture));
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Error($"Error parsing array: {exception.Message}");
            return null;
        }
    }
}
