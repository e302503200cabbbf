namespace Tidymart.Engine.UI;

/// <summary>
/// Lines its children up along an axis, closing up round hidden ones, and is as large as they need unless sized.
/// </summary>
public abstract class Line(Axis axis, float gap, Insets padding) : Node
{
    /// <summary>Where the children gather when there is room to spare, as one of the <see cref="Anchors"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => ChangeLayout(ref field, value);
    } = Anchors.Centre;

    private Vector2 Along => axis == Axis.Horizontal ? Vector2.UnitX : Vector2.UnitY;

    private Vector2 Across => Vector2.One - Along;

    protected override Vector2 Measure() => ContentSize() + padding.Total;

    protected override void Arrange()
    {
        var room = Bounds.Inset(padding);
        var content = ContentSize();
        var min = room.Min + (Alignment * (room.Size - content));

        // A row runs to the right and a column downwards.
        var direction = axis == Axis.Horizontal ? Vector2.UnitX : -Vector2.UnitY;
        var cursor = (axis == Axis.Horizontal ? min : min + content) * Along;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { TakesRoom: true, Size: var size } child)
            {
                var sideways = room.Min + (Alignment * (room.Size - size)) + (size / 2);
                Place(child, cursor + (direction * size / 2) + (sideways * Across));
                cursor += direction * (size + new Vector2(gap));
            }
        }
    }

    private Vector2 ContentSize()
    {
        Vector2 sum = new(-gap), largest = Vector2.Zero;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { TakesRoom: true } child)
            {
                // A child that stretches with the line must not hold it open at its old width.
                sum += child.Size + new Vector2(gap);
                largest = Vector2.Max(largest, child.Stretch is null ? child.Size : Vector2.Zero);
            }
        }

        return Vector2.Max((sum * Along) + (largest * Across), Vector2.Zero);
    }
}
