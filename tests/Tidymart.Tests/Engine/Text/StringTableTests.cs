/*
 * Compares each language's string table with the English one and formats its texts. The test
 * collects faults from all tables and fails once at the end, so a single run lists everything
 * there is to mend. For each key that both tables have, FaultsOf compares placeholders and tags in
 * the raw text, then has Strings format it in the language that was just set.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tidymart.Tests.Engine.Text;

public sealed partial class StringTableTests
{
    /// <summary>Counts that take every plural form of the game's languages, and the choices for 0 and -1.</summary>
    private static readonly int[] s_Counts = [-1, 0, 1, 2, 5, 21, 1000];

    [Fact]
    public void Every_table_has_the_English_keys_with_their_placeholders_and_tags_and_formats_cleanly()
    {
        var folder = Path.Combine(new WorldOptions().AssetFolders[^1], "strings");
        var english = Read(Path.Combine(folder, $"{Strings.DefaultLanguage}.json"));
        using var world = new World(new WorldOptions());
        using var scope = world.Enter();
        var faults = new List<string>();
        foreach (var code in Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order())
        {
            var table = Read(Path.Combine(folder, $"{code}.json"));
            faults.AddRange(english.Keys.Except(table.Keys).Select(key => $"{code} lacks '{key}'"));
            faults.AddRange(table.Keys.Except(english.Keys).Select(key => $"{code} has the unknown key '{key}'"));
            // FaultsOf formats through this setting and runs lazily; AddRange reads it to its end
            // before the next language is set.
            Strings.Language = code!;
            // Unknown keys are already reported above and have no English text to compare with.
            foreach (var (key, text) in table.Where(entry => english.ContainsKey(entry.Key)))
            {
                faults.AddRange(FaultsOf(key, english[key], text).Select(fault => $"{code} '{key}': {fault}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static IEnumerable<string> FaultsOf(string key, string english, string text)
    {
        if (text.Length == 0)
        {
            yield return "the text is empty";
        }

        if (!Names(text).SequenceEqual(Names(english)))
        {
            yield return $"the placeholders are {string.Join(", ", Names(text))}";
        }

        if (!Tags(text).SequenceEqual(Tags(english)))
        {
            yield return $"the tags are {string.Join(" ", Tags(text))}";
        }

        var names = Names(english);
        foreach (var count in s_Counts)
        {
            // Each placeholder gets the same count, whatever it stands for. A brace left in the
            // result means that a placeholder or a plural choice was not resolved.
            var shown = Strings.Get(key, [.. names.Select(name => (name, (object?)count))]);
            if (shown.Contains('{') || shown.Contains('}'))
            {
                yield return $"with {count} it reads \"{shown}\"";
                // One report for a text is enough, as the other counts would mostly repeat it.
                break;
            }
        }
    }

    private static Dictionary<string, string> Read(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;

    /// <summary>
    /// Each name counts once, since a language may repeat a placeholder in more plural forms than
    /// English does.
    /// </summary>
    private static List<string> Names(string text) =>
        [.. NamePattern().Matches(text).Select(match => match.Groups[1].Value).Distinct().Order(StringComparer.Ordinal)];

    /// <summary>
    /// Repeats and values are kept but order is not: a missing closing tag or another size is a
    /// fault, a moved tag is not.
    /// </summary>
    private static List<string> Tags(string text) =>
        [.. TagPattern().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Takes only the word after the brace, so whatever follows the name inside the braces may
    /// differ between languages.
    /// </summary>
    [GeneratedRegex(@"\{(\w+)")]
    private static partial Regex NamePattern();

    [GeneratedRegex(@"</?(?:color|size|sprite|mspace)\b[^>]*>")]
    private static partial Regex TagPattern();
}
