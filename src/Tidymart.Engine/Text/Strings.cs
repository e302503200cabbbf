namespace Tidymart.Engine.Text;

/// <summary>The current world's language and its texts, from assets/strings/CODE.json.</summary>
/// <remarks>
/// An entry names its variables in braces and may choose by them: <c>{count:plural:one star|{} stars}</c>,
/// <c>{amount:choose(-1):MAX|x{}}</c>. What a language lacks comes from the default one, and then from the key itself.
/// </remarks>
public static class Strings
{
    public const string DefaultLanguage = "en-US";

    internal const string Folder = "strings";

    /// <summary>Raised when the language has changed. Labels follow it by themselves.</summary>
    public static event Action? Changed
    {
        add => Tables.Changed += value;
        remove => Tables.Changed -= value;
    }

    /// <summary>The code of the language shown, such as "ko-KR".</summary>
    public static string Language
    {
        get => Tables.Language;
        set
        {
            if (value == Tables.Language)
            {
                return;
            }

            Tables.Language = value;
            foreach (var label in World.Current.Root.Descendants<Label>())
            {
                label.Refresh();
            }

            Tables.Changed?.Invoke();
        }
    }

    /// <summary>The codes of the languages that have a table.</summary>
    public static IReadOnlyList<string> Languages =>
        [.. Assets.List(Folder).Select(path => Path.GetFileNameWithoutExtension(path))];

    private static StringTables Tables => World.Current.Shared<StringTables>();

    public static string Get(string key, params ReadOnlySpan<(string Name, object? Value)> variables) =>
        Tables.Get(key, variables);

    /// <summary>Fills a text that is the same in every language with variables, translating the phrases among them.</summary>
    internal static string Fill(string text, ReadOnlySpan<(string Name, object? Value)> variables) =>
        Tables.Fill(text, Tables.Language, variables);

    /// <summary>Whether the game's font and the system's have every character of a text between them.</summary>
    public static bool HasFontFor(string text, string language) => text.EnumerateRunes().All(
        rune => Typeface.Of(FontWeight.Bold).Has(rune.Value) || Typeface.Fallback(rune.Value, language) is not null);

    /// <summary>Whether the current or the default language has a text for the key.</summary>
    public static bool Has(string key) => IsTranslated(key) || Tables.Find(DefaultLanguage, key) is not null;

    /// <summary>
    /// Whether the current language's table writes two words as one somewhere, joined by a no-break space, as Vietnamese
    /// marks the syllables of a name that a short label must not part.
    /// </summary>
    public static bool JoinsWords(string first, string second) => Tables.Joins(Language, first, second);

    /// <summary>Whether the current language's own table has a text for the key.</summary>
    public static bool IsTranslated(string key) => Tables.Find(Language, key) is not null;
}
