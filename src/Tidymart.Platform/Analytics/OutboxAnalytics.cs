/*
 * Turns analytics calls into outbox entries, all through Send, which drops them while collection
 * is off.
 */
using Tidymart.Platform.Outgoing;

namespace Tidymart.Platform.Analytics;

/// <summary>Writes analytics to the outbox.</summary>
internal sealed class OutboxAnalytics(Outbox outbox) : IAnalyticsService
{
    public bool IsCollectionEnabled { get; set; } = true;

    public TimeSpan VisitTimeout { get; set; }

    public Answer LogEvent(string name, params IEnumerable<(string Key, object Value)> parameters)
    {
        var values = new OrderedDictionary<string, object>();
        foreach (var (key, value) in parameters)
        {
            // A repeated key keeps its first place and takes the last value: a=1, b=2, a=3 becomes
            // a=3, b=2.
            values[key] = value;
        }

        return Send("event", new { name, parameters = values });
    }

    public Answer SetUserId(string id) => Send("user_id", new { id });

    public Answer SetUserProperty(string name, string value) => Send("user_property", new { name, value });

    /// <summary>
    /// A dropped call answers Success, so the caller cannot tell it from a sent one.
    /// </summary>
    private Answer Send(string kind, object details) =>
        IsCollectionEnabled ? outbox.Send(Provider.Analytics, OutboxChannel.Analytics, kind, details) : Answer.Success;
}
