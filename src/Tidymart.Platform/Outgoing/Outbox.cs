/*
 * Turns each record into one JSON line and appends it to its channel's newer file, which becomes
 * the older one when full. Append writes at once, while Send first asks the Switchboard how the
 * provider behaves and may fail or write later. Both end in Write, which opens and closes the file
 * for each line and drops the line on a disk error. Read joins the two files and skips lines that
 * do not parse as JSON objects.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Outgoing;

/// <summary>Keeps what would be sent away, as JSON lines in files of limited size.</summary>
public sealed class Outbox
{
    public const int MaxFileBytes = 512 * 1024;

    /// <summary>A file rolls over at its limit, and the line that passes the limit still goes in: room for that line.</summary>
    private static readonly FileRule Rule = FileRule.ReadWhole("a file of the outbox", 4 * FileRule.Mebibyte);

    private readonly string m_Folder;
    private readonly Switchboard m_Switches;
    private bool m_HasWarned;

    internal Outbox(string folder, Switchboard switches)
    {
        m_Folder = folder;
        m_Switches = switches;
    }

    /// <summary>The lines still kept, oldest first; each has a "time", a "kind" and the members of its kind.</summary>
    public IReadOnlyList<JsonObject> Read(OutboxChannel channel) =>
    [
        .. new[] { OlderPath(channel), NewerPath(channel) }
            .SelectMany(path => DataFile.ReadLines(path, Rule))
            .Select(line => StoredJson.TryRead<JsonObject>(line, out var record) ? record : null)
            .OfType<JsonObject>(),
    ];

    internal void Append(OutboxChannel channel, string kind, object? details = null) => Write(channel, Line(kind, details));

    /// <summary>Appends a report unless its provider fails, and after the provider's delay if it has one.</summary>
    internal Answer Send(Provider provider, OutboxChannel channel, string kind, object details)
    {
        switch (m_Switches.Behaviour(provider))
        {
            case { Fails: true }:
                return new Answer(Switchboard.FailureText);
            case { DelaySeconds: > 0 }:
                // The line is built before the delay, so its time is that of the call, and success
                // is returned without waiting for the write.
                WriteLateAsync(provider, channel, Line(kind, details)).Forget();
                return Answer.Success;
            default:
                Append(channel, kind, details);
                return Answer.Success;
        }
    }

    private static string Line(string kind, object? details)
    {
        // Null details leave only the time and the kind. Insert throws on a name already present,
        // so details must not have a "time" or "kind" member of their own.
        var record = JsonSerializer.SerializeToNode(details, StoredJson.Options) as JsonObject ?? [];
        record.Insert(0, "time", DeviceClock.UtcNow);
        record.Insert(1, "kind", kind);
        return StoredJson.Write(record) + "\n";
    }

    private async Task WriteLateAsync(Provider provider, OutboxChannel channel, string line)
    {
        // Awaited only for the delay: the answer is ignored and the line is written whatever it
        // says.
        await m_Switches.AnswerAsync(provider);
        Write(channel, line);
    }

    private void Write(OutboxChannel channel, string line)
    {
        try
        {
            var path = NewerPath(channel);
            var newer = OpenToAppend(path);
            // With the limit at 524288, a file of 524000 still takes a line of 288, but one of 289
            // rolls it over. An empty file takes a line of any length.
            if (newer.Length > 0 && newer.Length + line.Length > MaxFileBytes)
            {
                newer.Dispose();
                DataFile.Move(path, OlderPath(channel));
                newer = OpenToAppend(path);
            }

            using (newer)
            {
                newer.Write(Encoding.UTF8.GetBytes(line));
            }
        }
        catch (Exception error) when (DataFile.IsDiskError(error))
        {
            if (!m_HasWarned)
            {
                m_HasWarned = true;
                Log.Warning($"The outbox cannot be written, so reports are dropped: {error.Message}");
            }
        }
    }

    private Stream OpenToAppend(string path)
    {
        try
        {
            return DataFile.Open(path, Rule, FileMode.Append, FileAccess.Write);
        }
        catch (DirectoryNotFoundException)
        {
            // The folder is made only when an open misses it, so one deleted during the run comes
            // back with the next line.
            Directory.CreateDirectory(m_Folder);
            return DataFile.Open(path, Rule, FileMode.Append, FileAccess.Write);
        }
    }

    private string NewerPath(OutboxChannel channel) => Path.Combine(m_Folder, channel.ToString().ToLowerInvariant() + ".jsonl");

    private string OlderPath(OutboxChannel channel) => Path.ChangeExtension(NewerPath(channel), ".older.jsonl");
}
