namespace Tidymart.Engine.UI;

/// <summary>A window onto a larger node, dragged, flung and wheeled along one axis, also while the game is paused.</summary>
public class ScrollView : Node, IDraggable
{
    private const float WheelUnitsPerNotch = 180;
    private const float SpeedKeptPerStep = 0.965f;
    private const float SpeedKeptPerStepBeyondEnd = 0.55f;
    private const float RestUnitsPerSecond = 20;
    private const float RestUnits = 0.5f;

    private readonly Axis m_Axis;
    private readonly Swipe m_Swipe = new();
    private float m_Speed;
    private float? m_GlideTarget;
    private float? m_EarlyProgress;
    private bool m_IsStarted;

    /// <param name="content">Starts at the view's top or left edge, and keeps its own size.</param>
    public ScrollView(Node content, Axis axis = Axis.Vertical)
    {
        (m_Axis, ClipsChildren, BlocksTouches) = (axis, true, true);
        Content = Add(content.Docked(axis == Axis.Vertical ? Anchors.Top : Anchors.Left));
    }

    public event Action? ValueChanged;

    public Node Content { get; }

    /// <summary>How far the view is scrolled, in its own units; outside the range while an end is stretched.</summary>
    public float Distance { get; private set; }

    /// <summary>The greatest distance; 0 when all of the content fits.</summary>
    public float Range => Math.Max(Along(Content.Size) - Along(Size), 0);

    /// <summary>0 at the top or left end and 1 at the other.</summary>
    public float Progress
    {
        get => Range > 0 ? Distance / Range : 0;
        set
        {
            // Until the first step the view may not have its size yet, or the content its rows.
            m_EarlyProgress = m_IsStarted ? null : value;
            Stop();
            MoveTo(Math.Clamp(value, 0, 1) * Range);
        }
    }

    /// <summary>The position counted as coordinates are: 0 at the left or the bottom, 1 at the right or the top.</summary>
    public float NormalizedPosition
    {
        get => Normalize(Progress);
        set => Progress = Normalize(value);
    }

    /// <summary>The normalised position that brings a world point of the content nearest to the view's middle.</summary>
    public float PositionCentring(Vector2 point)
    {
        var fromMiddle = Forwards(ToLocal(point)) - Forwards(Bounds.Centre);
        return Range > 0 ? Normalize(Math.Clamp((Distance - fromMiddle) / Range, 0, 1)) : NormalizedPosition;
    }

    /// <summary>Scrolls at once so that a node of the content is as near the middle as it can be.</summary>
    public void FocusOn(Node item) => NormalizedPosition = PositionCentring(item.Centre);

    /// <summary>Eases to a normalised position, in real time.</summary>
    public Tween ScrollTo(float position, float seconds) =>
        this.Animate(NormalizedPosition, position, seconds, value => NormalizedPosition = value).RealTime();

    bool IDraggable.Accepts(Axis axis) => axis == m_Axis;

    void IDraggable.OnDragBegin(Vector2 point)
    {
        Stop();
        m_Swipe.Begin(Forwards(ToLocal(point)), Distance);
    }

    void IDraggable.OnDrag(Vector2 point) => MoveTo(m_Swipe.Follow(Forwards(ToLocal(point)), Range));

    void IDraggable.OnDragEnd()
    {
        m_Swipe.End();
        m_Speed = m_Swipe.Speed;
    }

    bool IDraggable.OnWheel(float notches)
    {
        m_Speed = 0;
        m_GlideTarget = Math.Clamp((m_GlideTarget ?? Distance) - (notches * WheelUnitsPerNotch), 0, Range);
        return Range > 0;
    }

    protected internal override void OnStart()
    {
        m_IsStarted = true;
        if (m_EarlyProgress is { } progress)
        {
            Progress = progress;
        }
    }

    protected internal override void OnUpdate()
    {
        if (m_Swipe.IsActive)
        {
            return;
        }

        if (Touch.Phase == TouchPhase.Began && Overlaps(Touch.Position, 0))
        {
            Stop();
        }

        var inside = Math.Clamp(m_GlideTarget ?? Distance, 0, Range);
        if (Math.Abs(m_Speed) > RestUnitsPerSecond)
        {
            m_Speed *= Distance == inside ? SpeedKeptPerStep : SpeedKeptPerStepBeyondEnd;
            MoveTo(Distance + (m_Speed * Time.StepSeconds));
        }
        else
        {
            MoveTo(Swipe.Approach(Distance, inside, RestUnits));
        }
    }

    private float Along(Vector2 size) => m_Axis == Axis.Vertical ? size.Y : size.X;

    /// <summary>The part of a movement that scrolls towards the end: up in a column, to the left in a row.</summary>
    private float Forwards(Vector2 movement) => m_Axis == Axis.Vertical ? movement.Y : -movement.X;

    private float Normalize(float progress) => m_Axis == Axis.Vertical ? 1 - progress : progress;

    private void Stop() => (m_Speed, m_GlideTarget) = (0, null);

    private void MoveTo(float distance)
    {
        if (distance != Distance)
        {
            Distance = distance;
            Content.Offset = m_Axis == Axis.Vertical ? new Vector2(0, distance) : new Vector2(-distance, 0);
            ValueChanged?.Invoke();
        }
    }
}
