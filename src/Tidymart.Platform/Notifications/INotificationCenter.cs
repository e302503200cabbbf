namespace Tidymart.Platform.Notifications;

/// <summary>Local notifications; they can arrive only while the game runs.</summary>
public interface INotificationCenter
{
    event Action<Notification>? Received;

    bool HasPermission { get; }

    IReadOnlyList<Notification> Scheduled { get; }

    /// <summary>Starts the centre with the channel on which notifications are scheduled from now on.</summary>
    void RegisterChannel(NotificationChannel channel);

    Task<Answer> RequestPermissionAsync();

    /// <summary>Schedules one notification for a time of the device's local clock.</summary>
    void Schedule(string title, string text, DateTime time);

    void CancelAll();
}

/// <summary>A group of notifications that the player can switch as one.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <summary>How much a channel's notifications may interrupt.</summary>
public enum NotificationImportance
{
    Low,
    Default,
    High,
}

/// <summary>A scheduled or arriving notification.</summary>
public sealed record Notification(int Id, string Title, string Text, string Channel, DateTime Time);
