namespace Tidymart.Platform.Outgoing;

/// <summary>The files of the outbox, one for each party that would have been told.</summary>
public enum OutboxChannel
{
    Ads,
    Analytics,
    Attribution,
    Crashes,
    Links,
    Notifications,
    Push,
    Review,
    Tracking,
}
