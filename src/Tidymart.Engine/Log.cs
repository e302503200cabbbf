using System.Globalization;
using System.Text;
using Serilog.Events;

namespace Tidymart.Engine;

/// <summary>The current world's log. Texts are written as they stand; others' go through <see cref="Quote"/>.</summary>
public static class Log
{
    /// <summary>The most UTF-16 characters of someone else's text that a line quotes: enough to recognise it by.</summary>
    public const int QuotedLength = 200;

    private const string Cut = "…";

    public static void Info(string text) => Write(LogEventLevel.Information, text);

    public static void Warning(string text) => Write(LogEventLevel.Warning, text);

    public static void Error(string text) => Write(LogEventLevel.Error, text);

    /// <summary>
    /// Text that came from outside the game, made fit for a line of the log: only its start, so that nobody can flood the
    /// log, and no control or format characters, so that nobody can forge a line or turn round what it says.
    /// </summary>
    public static string Quote(string? text)
    {
        text ??= "";
        var isCut = text.Length > QuotedLength;
        var start = isCut ? text[..(char.IsHighSurrogate(text[QuotedLength - 1]) ? QuotedLength - 1 : QuotedLength)] : text;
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
