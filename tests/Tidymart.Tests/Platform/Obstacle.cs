using System.Runtime.Versioning;

namespace Tidymart.Tests.Platform;

/// <summary>Something other than the file that the game keeps, put in its place by a test and taken away after.</summary>
[UnsupportedOSPlatform("windows")]
public enum Obstacle
{
    Folder,
    Socket,

    /// <summary>A named pipe, whose open waits for the other end.</summary>
    Pipe,

    /// <summary>A link to a device, which reads as empty and whose length is 0 whatever it gives.</summary>
    Device,
    NoPermission,
}
