/*
 * Holds the schedule in a list in memory, while the outbox gets a line for each channel,
 * scheduling and cancellation. PlatformServices calls DeliverDue as each step ends, which takes
 * what has fallen due off the list and raises Received if permission was granted. RegisterChannel
 * belongs before Schedule, since a notification keeps the channel id held when it is scheduled.
 */
using Tidymart.Platform.Outgoing;

namespace Tidymart.Platform.Notifications;

/// <summary>Records the schedule in the outbox, and delivers what falls due in this run.</summary>
internal sealed class LocalNotifications(Switchboard switches, Outbox outbox) : INotificationCenter
{
    private readonly List<Notification> m_Scheduled = [];
    private string m_ChannelId = "";
    private int m_LastId;

    public event Action<Notification>? Received;

    public bool HasPermission { get; private set; }

    public IReadOnlyList<Notification> Scheduled => m_Scheduled;

    public void RegisterChannel(NotificationChannel channel)
    {
        m_ChannelId = channel.Id;
        outbox.Append(
            OutboxChannel.Notifications,
            "channel",
            new { id = channel.Id, name = channel.Name, description = channel.Description, importance = channel.Importance });
    }

    public async Task<Answer> RequestPermissionAsync()
    {
        var answer = await switches.AnswerAsync(Provider.NotificationPermission);
        HasPermission = answer.Succeeded;
        return answer;
    }

    public void Schedule(string title, string text, DateTime time)
    {
        m_Scheduled.Add(new Notification(++m_LastId, title, text, m_ChannelId, time));
        outbox.Append(OutboxChannel.Notifications, "schedule", new { id = m_LastId, title, text, at = time });
    }

    public void CancelAll()
    {
        m_Scheduled.Clear();
        outbox.Append(OutboxChannel.Notifications, "cancel_all");
    }

    public void DeliverDue()
    {
        for (var i = 0; i < m_Scheduled.Count; i++)
        {
            var notification = m_Scheduled[i];
            if (notification.Time <= DeviceClock.Now)
            {
                // Leaves the list before the handlers run, and without permission too, so a later
                // grant does not bring it back. Stepping the index back keeps the next item, which
                // slides into this slot, from being skipped.
                m_Scheduled.RemoveAt(i--);
                if (HasPermission)
                {
                    Received?.Invoke(notification);
                }
            }
        }
    }
}
