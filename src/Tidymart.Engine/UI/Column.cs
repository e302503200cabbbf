namespace Tidymart.Engine.UI;

/// <summary>Lines its children up from top to bottom.</summary>
public class Column(float gap = 0, Insets padding = default) : Line(Axis.Vertical, gap, padding);
