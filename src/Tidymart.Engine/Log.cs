using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Serilog;
using Serilog.Events;

namespace Tidymart.Engine;

/// <summary>
/// The current world's log. A line is written through <see cref="LogLine"/>: its literal parts as they stand, and every
/// value in it through <see cref="Quote"/>, unless the value is an <see cref="OwnText"/>, a text of the game's own.
/// </summary>
public static class Log
{
    /// <summary>The most UTF-16 characters of someone else's text that a line quotes: enough to recognise it by.</summary>
    public const int QuotedLength = 200;

    private const string Cut = "…";

    public static void Info(ref LogLine line) => Write(LogEventLevel.Information, line.ToStringAndClear());

    public static void Warning(ref LogLine line) => Write(LogEventLevel.Warning, line.ToStringAndClear());

    public static void Error(ref LogLine line) => Write(LogEventLevel.Error, line.ToStringAndClear());

    /// <summary>Writes a line to a log of its own, as the desktop's start does before there is a world, or after it.</summary>
    public static void Write(ILogger log, LogEventLevel level, ref LogLine line) =>
        log.Write(level, "{Text:l}", line.ToStringAndClear());

    /// <summary>
    /// An exception as a line shows it: the type and message of it and of each exception within, quoted, since a message
    /// can carry an outside text; then, on lines of their own, the stack traces, which are the game's own.
    /// </summary>
    public static OwnText Trace(Exception error)
    {
        var chain = new List<Exception>();
        for (Exception? inner = error; inner is not null; inner = inner.InnerException)
        {
            chain.Add(inner);
        }

        var heads = chain.Select(inner => $"{inner.GetType().FullName}: {Quote(inner.Message)}");
        var traces = Enumerable.Reverse(chain).Select(inner => inner.StackTrace).OfType<string>();
        return new(string.Join(Environment.NewLine, traces.Prepend(string.Join(" ---> ", heads))));
    }

    /// <summary>
    /// Marks a constant as the game's own, such as a line's first words chosen by a condition, so that a line writes it as
    /// it stands. The analyzer refuses an argument that is not constant: no text from outside can be marked so.
    /// </summary>
    public static OwnText Own([ConstantExpected] string text) => new(text);

    /// <summary>A piece of a line that is built apart from it: its literals as they stand, and every value quoted.</summary>
    public static OwnText Own(ref LogLine text) => new(text.ToStringAndClear());

    /// <summary>Texts of the game's own, one after another, such as a piece for each entry of a list.</summary>
    public static OwnText Concat(IEnumerable<OwnText> texts) => new(string.Concat(texts.Select(text => text.Text)));

    /// <summary>
    /// Text that came from outside the game, made fit for a line of the log: only its start, so that nobody can flood the
    /// log, and no control or format characters, so that nobody can forge a line or turn round what it says.
    /// </summary>
    public static string Quote(string? text) => Clean(text, QuotedLength);

    /// <summary>
    /// A text of the game's own making that carries outside values, such as the JSON of a request: rid of what could forge
    /// a line or turn it round, as <see cref="Quote(string?)"/> does, but whole, since the whole of it is what the line is for.
    /// </summary>
    public static OwnText Whole(string text) => new(Clean(text, int.MaxValue));

    private static string Clean(string? text, int longest)
    {
        text ??= "";
        var isCut = text.Length > longest;
        var start = isCut ? text[..(char.IsHighSurrogate(text[longest - 1]) ? longest - 1 : longest)] : text;
        var quoted = new StringBuilder(start.Length + Cut.Length);
        for (int i = 0, length; i < start.Length; i += length)
        {
            length = char.IsSurrogatePair(start, i) ? 2 : 1;
            if (!IsUnfit(start, i))
            {
                quoted.Append(start, i, length);
            }
        }

        return quoted.Append(isCut ? Cut : "").ToString();
    }

    /// <summary>
    /// Control characters, the separators with which some viewers also begin a new line, and the invisible format
    /// characters, which reorder the text around them (U+202E) or hide in it.
    /// </summary>
    private static bool IsUnfit(string text, int index) => char.IsControl(text[index])
        || CharUnicodeInfo.GetUnicodeCategory(text, index)
            is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Format;

    private static void Write(LogEventLevel level, string text) => World.Current.Options.Logger.Write(level, "{Text:l}", text);
}
