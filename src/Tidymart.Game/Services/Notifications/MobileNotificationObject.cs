/*
 * Keeps a set of reminders scheduled for the time the player is away. Creation registers the
 * channel and asks for permission if it is missing, and start subscribes the handler that logs
 * received notifications. Each loss of focus then clears the schedule and fills it again from the
 * reminder table, counted from that moment; regaining focus is only logged.
 */
using Tidymart.Platform;
using Tidymart.Platform.Notifications;

namespace Tidymart.Game.Services.Notifications;

/// <summary>Schedules the reminders of the next days anew whenever the player leaves the game.</summary>
public sealed class MobileNotificationObject : Node
{
    private const string Reminders = "data/reminders.json";

    private static INotificationCenter Center => PlatformServices.Current.Notifications;

    protected override void OnCreate()
    {
        var channel = PlatformServices.Current.Settings.Notifications;
        Center.RegisterChannel(new(channel.ChannelId, channel.ChannelName, "Game notifications", NotificationImportance.High));
        if (!Center.HasPermission)
        {
            Center.RequestPermissionAsync().Forget();
        }
    }

    protected override void OnStart()
    {
        Center.Received += OnReceiveNotification;
        // The handler is static, so if it stayed subscribed, a later instance would add it again
        // and each notification would be logged twice.
        WhenDestroyed(() => Center.Received -= OnReceiveNotification);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        Log.Info($"OnApplicationFocus {hasFocus}");
        if (!hasFocus)
        {
            // Clearing comes first, or each loss of focus would add another copy of the same
            // reminders.
            Center.CancelAll();
            PushListNotification();
        }
    }

    private static void PushListNotification()
    {
        foreach (var reminder in Assets.Table<NotificationInfor[]>(Reminders))
        {
            if (reminder.Days is { } days)
            {
                // A reminder is read outside the game, so it goes in the language that the player sees now.
                var (title, text) = (Strings.Get(reminder.Title), Strings.Get(reminder.Description));
                // With Days 1 and Hours 2, leaving on Monday at 20:00 gives Tuesday at 22:00. Days
                // 0 still schedules; only null skips the row.
                var time = DeviceClock.Now.AddDays(days).AddHours(reminder.Hours);
                Log.Info($"SendNotification {title} {time}");
                Center.Schedule(title, text, time);
            }
        }
    }

    private static void OnReceiveNotification(Notification notification) => Log.Info(
        $"Notification received : {notification.Id}\n\n Notification received: \n .Title: {notification.Title}"
        + $"\n .Body: {notification.Text}\n .Channel: {notification.Channel}");
}
