namespace Tidymart.Platform.Devices;

/// <summary>How the device reaches the internet.</summary>
public enum Reachability
{
    NotReachable,
    MobileData,
    LocalNetwork,
}
