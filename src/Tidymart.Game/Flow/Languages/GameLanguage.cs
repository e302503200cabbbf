namespace Tidymart.Game.Flow.Languages;

/// <summary>A language that the game can be played in.</summary>
/// <param name="Code">The name of its string table.</param>
/// <param name="Name">What its speakers call it.</param>
/// <param name="DeviceTags">The device languages that choose it; "pt" also stands for "pt-BR".</param>
public sealed record GameLanguage(string Code, string Name, string EnglishName, IReadOnlyList<string> DeviceTags)
{
    public bool IsSpokenOn(string deviceLanguage) =>
        DeviceTags.Any(tag => $"{deviceLanguage}-".StartsWith($"{tag}-", StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the system has a font for the language, judged by its own name.</summary>
    public bool HasFont() => Strings.HasFontFor(Name, Code);

    /// <summary>Its own name, or the English one on a system that has no font for it.</summary>
    public string LegibleName()
    {
        if (HasFont())
        {
            return Name;
        }

        Log.Warning($"No font for {EnglishName} ({Code}) is installed; one such as Noto Sans CJK is needed.");
        return EnglishName;
    }
}
