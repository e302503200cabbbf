/*
 * Offers two routes to the engine's log: three methods pass a ready line straight on, and the
 * MyLog pair joins loose values into coloured text through Write. The alias is needed because
 * inside this class the name Log means its own method.
 */
using EngineLog = Tidymart.Engine.Log;

namespace Tidymart.Game.Core;

/// <summary>Developers' shorthands for the log.</summary>
public static class Logger
{
    public static void Log(ref LogLine value) => EngineLog.Info(ref value);

    public static void LogWarning(ref LogLine value) => EngineLog.Warning(ref value);

    public static void LogError(ref LogLine value) => EngineLog.Error(ref value);

    /// <summary>Logs several values on one coloured line, and can stop in an attached debugger.</summary>
    public static void MyLog(IEnumerable<object?> objs, bool shouldBreak = false, Node? go = null, string? color = null) =>
        Write(isError: false, objs, shouldBreak, go, color);

    /// <inheritdoc cref="MyLog"/>
    public static void MyLogError(IEnumerable<object?> objs, bool shouldBreak = false, Node? go = null, string? color = null) =>
        Write(isError: true, objs, shouldBreak, go, color);

    private static void Write(bool isError, IEnumerable<object?> values, bool shouldBreak, Node? context, string? color)
    {
        // A separator follows each value, the last included, and null is spelt out: 3 and null
        // give "3 _ null _ ".
        var text = string.Concat(values.Select(value => $"{value ?? "null"} _ "));
        var shade = string.IsNullOrEmpty(color) ? "magenta" : color;
        var where = context is null ? "" : $" ({context})";
        if (isError)
        {
            EngineLog.Error($"<color={shade}>{text}</color>{where}");
        }
        else
        {
            EngineLog.Info($"<color={shade}>{text}</color>{where}");
        }

        // Comes after the logging, so the line has already been handed to the log when the
        // debugger stops.
        if (shouldBreak && System.Diagnostics.Debugger.IsAttached)
        {
            System.Diagnostics.Debugger.Break();
        }
    }
}
