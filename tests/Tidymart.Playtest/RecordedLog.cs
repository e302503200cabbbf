/*
 * Receives the events that Serilog passes on, keeps their level and rendered text in one queue,
 * and filters that queue anew whenever a list is read. Playthrough gives Logger to the world at
 * each launch, so entries from before a restart stay until Clear.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Tidymart.Playtest;

/// <summary>Everything that a game has logged, over all its launches.</summary>
public sealed class RecordedLog : ILogEventSink
{
    private readonly ConcurrentQueue<(LogEventLevel Level, string Text)> m_Entries = new();

    public RecordedLog() => Logger = new LoggerConfiguration().WriteTo.Sink(this).CreateLogger();

    public ILogger Logger { get; }

    public IReadOnlyList<string> Lines => [.. m_Entries.Select(entry => entry.Text)];

    public IReadOnlyList<string> Warnings => At(LogEventLevel.Warning);

    public IReadOnlyList<string> Errors => At(LogEventLevel.Error);

    /// <summary>Whether some line contains a text.</summary>
    public bool Mentions(string text) => m_Entries.Any(entry => entry.Text.Contains(text, StringComparison.Ordinal));

    public void Clear() => m_Entries.Clear();

    void ILogEventSink.Emit(LogEvent logEvent)
    {
        var text = logEvent.RenderMessage(CultureInfo.InvariantCulture);
        m_Entries.Enqueue((logEvent.Level, logEvent.Exception is { } exception ? $"{text}: {exception.Message}" : text));
    }

    /// <summary>
    /// The level must match exactly: an error is absent from Warnings, and a fatal event from
    /// Errors.
    /// </summary>
    private string[] At(LogEventLevel level) => [.. m_Entries.Where(entry => entry.Level == level).Select(entry => entry.Text)];
}
