/*
 * Splits score text into statements and hands out their options with range checks. Parse makes one
 * statement per line, hangs indented ones on the last unindented one, and lets lines that start
 * with a bar continue the steps above. Readers then take options by key, which removes them, so
 * whatever is left at RequireFullyRead is unknown. Errors carry the file and line where the
 * statement began.
 */
using System.Globalization;

namespace Tidymart.Engine.Sound.Scores;

/// <summary>One statement of a score file: <c>keyword [name] [option=value ...] [: steps ...]</c>.</summary>
internal sealed class Statement
{
    private readonly string m_Place;
    private readonly string? m_Name;
    private readonly Dictionary<string, string> m_UnreadOptions = [];
    private readonly List<string> m_Steps = [];

    private Statement(string place, string[] words)
    {
        // Set first, because the checks below build their errors from it.
        m_Place = place;
        Keyword = words[0];
        // The colon counts only as a word of its own, with space around it. Without one, the
        // statement has no steps.
        foreach (var word in words.Skip(1).TakeWhile(word => word != ":"))
        {
            if (word.Split('=') is [var key, var value])
            {
                Require(m_UnreadOptions.TryAdd(key, value), $"'{key}' is given twice");
            }
            else
            {
                Require(m_Name is null, $"'{word}' is neither an option nor behind a ':'");
                m_Name = word;
            }
        }

        m_Steps.AddRange(words.SkipWhile(word => word != ":").Skip(1));
    }

    public string Keyword { get; }

    /// <summary>
    /// Complains only when asked, so statements that need no name, such as 'tone', can go without.
    /// </summary>
    public string Name => m_Name ?? throw Error($"'{Keyword}' needs a name");

    public IReadOnlyList<string> Steps => m_Steps;

    /// <summary>The indented statements that follow this one.</summary>
    public List<Statement> Body { get; } = [];

    /// <summary>Splits a file into its unindented statements.</summary>
    public static List<Statement> Parse(string file, string text)
    {
        var statements = new List<Statement>();
        Statement? last = null;
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // A '#' starts a comment only at the beginning of a word, so the sharp in F#4
            // survives. Splitting on white space also drops the carriage return of Windows line
            // ends.
            var words = line.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries)
                .TakeWhile(word => word[0] != '#').ToArray();
            // Blank and comment lines leave the last statement as it was, so they may stand
            // between continued lines. The leading bar is kept as a step and gets checked like the
            // others.
            if (words is ["|", ..] && last is not null)
            {
                last.m_Steps.AddRange(words);
            }
            else if (words.Length > 0)
            {
                last = new Statement($"{file}:{index + 1}", words);
                (char.IsWhiteSpace(line[0]) && statements.Count > 0 ? statements[^1].Body : statements).Add(last);
            }
        }

        return statements;
    }

    /// <summary>Takes an option's number; without a <paramref name="fallback"/> the option must be there.</summary>
    public float Number(string key, float min, float max, float? fallback = null) =>
        m_UnreadOptions.Remove(key, out var text)
            ? ToNumber(key, text, min, max)
            : fallback ?? throw Error($"'{key}' is missing");

    public float[] Numbers(string key, float min, float max, float[] fallback) =>
        m_UnreadOptions.Remove(key, out var text) ? [.. text.Split(',').Select(item => ToNumber(key, item, min, max))] : fallback;

    /// <summary>Refuses options that nothing has taken, here and in the body, which is how a misspelling shows.</summary>
    public void RequireFullyRead()
    {
        // The message is built even when nothing is left, hence FirstOrDefault, which copes with
        // an empty set.
        Require(m_UnreadOptions.Count == 0, $"'{Keyword}' has no option '{m_UnreadOptions.Keys.FirstOrDefault()}'");
        Body.ForEach(statement => statement.RequireFullyRead());
    }

    public void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw Error(problem);
        }
    }

    public AssetException Error(string problem) => new(m_Place, problem);

    /// <summary>
    /// NaN fails both comparisons and is refused with the rest. A fallback does not pass through
    /// here, so it may lie outside the range.
    /// </summary>
    private float ToNumber(string key, string text, float min, float max) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Error(string.Create(CultureInfo.InvariantCulture, $"'{key}' must be from {min} to {max}, not '{text}'"));
}
