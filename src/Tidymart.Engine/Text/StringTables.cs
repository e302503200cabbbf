using System.Globalization;
using SmartFormat;
using SmartFormat.Core.Settings;
using SmartFormat.Extensions;

namespace Tidymart.Engine.Text;

/// <summary>One world's language and the tables that it has read, behind <see cref="Strings"/>.</summary>
internal sealed class StringTables
{
    private readonly Dictionary<string, Dictionary<string, string>> m_Tables = [];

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

    public string? Find(string language, string key)
    {
        if (!m_Tables.TryGetValue(language, out var table))
        {
            var path = $"{Strings.Folder}/{language}.json";
            m_Tables[language] = table = Assets.Exists(path) ? Assets.Load<Dictionary<string, string>>(path) : [];
        }

        return table.GetValueOrDefault(key) is { Length: > 0 } text ? text : null;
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
}
