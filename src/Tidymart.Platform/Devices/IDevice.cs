namespace Tidymart.Platform.Devices;

/// <summary>What the game may know about the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>A random id made once per installation.</summary>
    string Id { get; }

    /// <summary>The user's language as a tag such as "de-DE" or "zh-TW".</summary>
    string Language { get; }

    /// <summary>The user's region as two capital letters.</summary>
    string Region { get; }

    Reachability Reachability { get; }
}
