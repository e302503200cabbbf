namespace Tidymart.Engine.UI;

/// <summary>The two directions of the screen.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
