namespace Tidymart.Platform.Updates;

/// <summary>The store's in-app update check.</summary>
public interface IUpdateService
{
    Task<Answer<UpdateInfo>> CheckAsync();
}

/// <summary>What the store knows about a newer version.</summary>
public sealed record UpdateInfo(bool IsAvailable, UpdateStatus Status, int Priority, int AvailableVersionCode);

/// <summary>How far an update has come.</summary>
public enum UpdateStatus
{
    Unknown,
    Pending,
}
