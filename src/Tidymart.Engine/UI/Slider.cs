namespace Tidymart.Engine.UI;

/// <summary>A value from 0 to 1, set by pressing on a track or dragging a knob along it.</summary>
public class Slider : Touchable, IDraggable
{
    private readonly Node m_Fill;
    private readonly Node m_Knob;

    /// <param name="fill">Reaches from the left edge to the knob's middle, at its own height.</param>
    public Slider(Node track, Node fill, Node knob)
    {
        Add(track);
        m_Fill = Add(fill.Docked(Anchors.Left));
        m_Knob = Add(knob.At(Anchors.Left));
    }

    /// <summary>Raised when the player has changed the value.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    }

    private float Travel => Size.X - m_Knob.Size.X;

    bool IDraggable.Accepts(Axis axis) => axis == Axis.Horizontal;

    void IDraggable.OnDragBegin(Vector2 point)
    {
    }

    void IDraggable.OnDrag(Vector2 point) => SlideTo(point);

    void IDraggable.OnDragEnd()
    {
    }

    // Not on the press, which may yet turn into a scroll of the list around the slider.
    protected internal override void OnPointerClick() => SlideTo(Touch.Position);

    protected internal override void OnLateUpdate()
    {
        m_Knob.Offset = new Vector2((m_Knob.Size.X / 2) + (Value * Travel), 0);
        m_Fill.Size = m_Fill.Size with { X = m_Knob.Offset.X };
    }

    private void SlideTo(Vector2 point)
    {
        var before = Value;
        Value = Travel > 0 ? 0.5f + ((ToLocal(point).X - Bounds.Centre.X) / Travel) : before;
        if (Value != before)
        {
            Changed?.Invoke(Value);
        }
    }
}
