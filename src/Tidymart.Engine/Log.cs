using System.Globalization;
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
    /// log, and no control characters, so that nobody can forge a line.
    /// </summary>
    public static string Quote(string? text)
    {
        text ??= "";
        var isCut = text.Length > QuotedLength;
        var start = isCut ? text[..(char.IsHighSurrogate(text[QuotedLength - 1]) ? QuotedLength - 1 : QuotedLength)] : text;
        return string.Concat(start.Where(character => !IsLineBreaking(character))) + (isCut ? Cut : "");
    }

    /// <summary>Control characters, and the separators with which some viewers also begin a new line.</summary>
    private static bool IsLineBreaking(char character) => char.IsControl(character)
        || char.GetUnicodeCategory(character) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static void Write(LogEventLevel level, string text) => World.Current.Options.Logger.Write(level, "{Text:l}", text);
}
