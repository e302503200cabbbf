namespace Tidymart.Engine.UI;

/// <summary>Which part of an <see cref="Image"/> shows when it is only partly filled.</summary>
public enum FillMode
{
    FromLeft,
    FromBottom,

    /// <summary>A sector that starts at twelve o'clock.</summary>
    Clockwise,
}
