namespace Tidymart.Engine.Objects;

/// <summary>What stays the same when a node changes parent.</summary>
public enum Keep
{
    /// <summary>Its offset, so that it jumps to the new parent.</summary>
    Local,

    /// <summary>Its place in the world.</summary>
    Position,

    /// <summary>Its place and its size in the world.</summary>
    PositionAndScale,
}
