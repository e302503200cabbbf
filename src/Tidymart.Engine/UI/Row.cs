namespace Tidymart.Engine.UI;

/// <summary>Lines its children up from left to right.</summary>
public class Row(float gap = 0, Insets padding = default) : Line(Axis.Horizontal, gap, padding);
