namespace Tidymart.Engine.Input;

/// <summary>What the one touch does in a step.</summary>
public enum TouchPhase
{
    None,
    Began,

    /// <summary>Still down, whether it moved or not.</summary>
    Held,
    Ended,

    /// <summary>Ended without a release, as when the window loses the focus.</summary>
    Cancelled,
}
