using System.Globalization;
using SmartFormat;
using SmartFormat.Core.Settings;
using SmartFormat.Extensions;

namespace Tidymart.Engine.Text;

/// <summary>One world's language and the tables that it has read, behind <see cref="Strings"/>.</summary>
internal sealed class StringTables
{
    private const char NoBreakSpace = '\u00A0';

    private readonly Dictionary<string, Dictionary<string, string>> m_Tables = [];
    private readonly Dictionary<string, HashSet<string>> m_Joined = [];

    public Action? Changed { get; set; }

    public string Language { get; set; } = Strings.DefaultLanguage;

    /// <summary>Leaves a faulty placeholder in the text, where it is seen, so that no translation can stop the game.</summary>
    private SmartFormatter Formatter => field ??= new SmartFormatter(new SmartSettings
    {
        Formatter = { ErrorAction = FormatErrorAction.MaintainTokens },
        Parser = { ErrorAction = ParseErrorAction.MaintainTokens, ConvertCharacterStringLiterals = false },
    })
        .AddExtensions(new DictionarySource(), new DefaultSource())
        .AddExtensions(
            new PluralLocalizationFormatter { CanAutoDetect = false },
            new ConditionalFormatter { CanAutoDetect = false },
            new ChooseFormatter(),
            new DefaultFormatter());

    public string? Find(string language, string key) =>
        Table(language).GetValueOrDefault(key) is { Length: > 0 } text ? text : null;

    /// <summary>Whether a language's table joins two words with a no-break space in any of its texts.</summary>
    public bool Joins(string language, string first, string second)
    {
        if (!m_Joined.TryGetValue(language, out var joined))
        {
            joined = new HashSet<string>(Table(language).Values.SelectMany(JoinedWords), StringComparer.OrdinalIgnoreCase);
            m_Joined[language] = joined;
        }

        return joined.Contains($"{first}{NoBreakSpace}{second}");
    }

    public string Get(string key, ReadOnlySpan<(string Name, object? Value)> variables)
    {
        // Plural forms follow the language that the text is written in, which is not always the one asked for.
        var (text, language) = Find(Language, key) is { } translated
            ? (translated, Language)
            : (Find(Strings.DefaultLanguage, key) ?? key, Strings.DefaultLanguage);
        return Fill(text, language, variables);
    }

    /// <summary>Fills in the variables of a text written in a language; a phrase among them is translated first.</summary>
    public string Fill(string text, string language, ReadOnlySpan<(string Name, object? Value)> variables)
    {
        if (variables.IsEmpty || !text.Contains('{'))
        {
            return text;
        }

        var values = new Dictionary<string, object?>();
        foreach (var (name, value) in variables)
        {
            values[name] = value is Phrase phrase ? phrase.ToMarkup() : value;
        }

        return Formatter.Format(CultureInfo.GetCultureInfo(language), text, values);
    }

    /// <summary>The pairs of words in a text that a no-break space joins, with the space between them.</summary>
    private static IEnumerable<string> JoinedWords(string text)
    {
        for (var at = text.IndexOf(NoBreakSpace); at >= 0; at = text.IndexOf(NoBreakSpace, at + 1))
        {
            var (start, end) = (at, at + 1);
            while (start > 0 && char.IsLetter(text[start - 1]))
            {
                start--;
            }

            while (end < text.Length && char.IsLetter(text[end]))
            {
                end++;
            }

            if (start < at && end > at + 1)
            {
                yield return text[start..end];
            }
        }
    }

    private Dictionary<string, string> Table(string language)
    {
        if (!m_Tables.TryGetValue(language, out var table))
        {
            var path = $"{Strings.Folder}/{language}.json";
            m_Tables[language] = table = Assets.Exists(path) ? Assets.Load<Dictionary<string, string>>(path) : [];
        }

        return table;
    }
}
