using Serilog.Events;

namespace Tidymart.Engine;

/// <summary>The current world's log. Texts are written as they stand.</summary>
public static class Log
{
    public static void Info(string text) => Write(LogEventLevel.Information, text);

    public static void Warning(string text) => Write(LogEventLevel.Warning, text);

    public static void Error(string text) => Write(LogEventLevel.Error, text);

    private static void Write(LogEventLevel level, string text) => World.Current.Options.Logger.Write(level, "{Text:l}", text);
}
