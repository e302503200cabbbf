using EngineLog = Tidymart.Engine.Log;

namespace Tidymart.Game.Core;

/// <summary>Developers' shorthands for the log.</summary>
public static class Logger
{
    public static void Log(string value) => EngineLog.Info(value);

    public static void LogWarning(string value) => EngineLog.Warning(value);

    public static void LogError(string value) => EngineLog.Error(value);

    /// <summary>Logs several values on one coloured line, and can stop in an attached debugger.</summary>
    public static void MyLog(IEnumerable<object?> objs, bool shouldBreak = false, Node? go = null, string? color = null) =>
        Write(Log, objs, shouldBreak, go, color);

    /// <inheritdoc cref="MyLog"/>
    public static void MyLogError(IEnumerable<object?> objs, bool shouldBreak = false, Node? go = null, string? color = null) =>
        Write(LogError, objs, shouldBreak, go, color);

    private static void Write(Action<string> log, IEnumerable<object?> values, bool shouldBreak, Node? context, string? color)
    {
        var text = string.Concat(values.Select(value => $"{value ?? "null"} _ "));
        var line = $"<color={(string.IsNullOrEmpty(color) ? "magenta" : color)}>{text}</color>";
        log(context is null ? line : $"{line} ({context})");
        if (shouldBreak && System.Diagnostics.Debugger.IsAttached)
        {
            System.Diagnostics.Debugger.Break();
        }
    }
}
