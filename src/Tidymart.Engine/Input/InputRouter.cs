/*
 * Queues touches, wheel turns and typing as they arrive, and acts on them only when Dispatch runs.
 * Dispatch first settles the touch's phase and position, then routes that touch through press,
 * drag and release, and last runs the queued wheel and typing deliveries. The node hit at the
 * press decides which control is pressed and where the search for a drag target starts. A drag
 * taken by another node ends the press without a click.
 */
namespace Tidymart.Engine.Input;

/// <summary>
/// Takes the host's input, in screen units, and hands it to nodes in the step. A step sees at most one press or release,
/// so that neither is lost to code that polls.
/// </summary>
public sealed class InputRouter
{
    /// <summary>How far a touch moves, in screen units, before it counts as a drag.</summary>
    private const float DragThreshold = 24;

    private readonly World m_World;
    private readonly DisplayList m_List = new();
    private readonly Queue<(TouchPhase Phase, Vector2 Point)> m_Touches = new();
    private readonly Queue<Action> m_Others = new();
    /// <summary>
    /// Set only by a press and kept after the release, so BeganOnUi still answers for the last
    /// touch until the next one begins.
    /// </summary>
    private Node? m_Hit;
    private Touchable? m_Pressed;
    private IDraggable? m_Dragged;
    private Vector2 m_PressPoint;
    private bool m_IsInside;

    internal InputRouter(World world) => m_World = world;

    /// <summary>The node pressed last, which gets the keyboard if it takes it.</summary>
    public Touchable? Selected { get; private set; }

    /// <summary>Whether the host should deliver typed text.</summary>
    public bool WantsText => Typist is not null;

    internal TouchPhase Phase { get; private set; }

    internal Vector2 ScreenPosition { get; private set; }

    internal bool BeganOnUi => m_Hit is not null;

    private bool IsDown => Phase is TouchPhase.Began or TouchPhase.Held;

    /// <summary>
    /// Looked up at each delivery, so a selected node that is inactive gets no text but stays
    /// selected.
    /// </summary>
    private ITypingTarget? Typist => Selected is { IsActiveInHierarchy: true } ? Selected as ITypingTarget : null;

    public void Press(Vector2 point) => m_Touches.Enqueue((TouchPhase.Began, point));

    public void Move(Vector2 point) => m_Touches.Enqueue((TouchPhase.Held, point));

    public void Release(Vector2 point) => m_Touches.Enqueue((TouchPhase.Ended, point));

    public void Cancel() => m_Touches.Enqueue((TouchPhase.Cancelled, default));

    /// <summary>
    /// The hit test runs at delivery, against the tree as it is then. The turn climbs from the node
    /// hit to the first interactable ancestor that takes it.
    /// </summary>
    public void Wheel(Vector2 point, float notches) => m_Others.Enqueue(() =>
    {
        var node = HitAt(point);
        while (node is not null && !(node is IDraggable target && node.IsInteractableInHierarchy && target.OnWheel(notches)))
        {
            node = node.Parent;
        }
    });

    public void Type(string text) => m_Others.Enqueue(() => Typist?.OnText(text));

    public void Compose(string text) => m_Others.Enqueue(() => Typist?.OnComposition(text));

    public void Key(EditKey key) => m_Others.Enqueue(() => Typist?.OnKey(key));

    /// <summary>The frontmost node that blocks touches at a point of the screen.</summary>
    public Node? HitAt(Vector2 point)
    {
        // Collected anew for each query, since handlers may have changed the tree since the last
        // one.
        m_List.Collect(m_World.Root);
        return m_List.HitAt(m_World.Viewpoint.ToWorld(point));
    }

    /// <summary>The control that a press at a point of the screen would go to, whether it is interactable or not.</summary>
    public Touchable? ControlAt(Vector2 point) => ControlOf(HitAt(point));

    /// <summary>Moves the selection to a node, or to none.</summary>
    public void Select(Touchable? node)
    {
        if (node == Selected)
        {
            return;
        }

        var previous = Selected;
        // Changed before either callback, so that a handler reading Selected sees the new node.
        Selected = node;
        if (previous.Exists())
        {
            previous.OnDeselect();
        }

        node?.OnSelect();
    }

    internal void Dispatch()
    {
        // Began lasts one step and becomes Held; Ended and Cancelled become None. ReadTouches
        // relies on this, as it compares each touch with IsDown.
        Phase = IsDown ? TouchPhase.Held : TouchPhase.None;
        var before = ScreenPosition;
        ReadTouches();
        try
        {
            Route(hasMoved: ScreenPosition != before);
        }
        catch (Exception exception)
        {
            m_World.Report(exception);
        }

        while (m_Others.TryDequeue(out var deliver))
        {
            m_World.Guard(deliver);
        }
    }

    private static Touchable? ControlOf(Node? hit) => hit as Touchable ?? hit?.Ancestor<Touchable>();

    /// <summary>
    /// Moves collapse into the latest position, but the first press or release that changes the
    /// state stops the reading, and the rest waits for the next step. A press, move and release
    /// queued together thus take two steps: Began, then Ended at the release point.
    /// </summary>
    private void ReadTouches()
    {
        while (m_Touches.TryDequeue(out var touch))
        {
            if (touch.Phase != TouchPhase.Cancelled)
            {
                ScreenPosition = touch.Point;
            }

            // Skips a press while the touch is down and a release or cancel while it is up.
            if (touch.Phase != TouchPhase.Held && (touch.Phase == TouchPhase.Began) != IsDown)
            {
                Phase = touch.Phase;
                return;
            }
        }
    }

    private void Route(bool hasMoved)
    {
        if (m_Pressed is { IsDestroyed: true })
        {
            m_Pressed = null;
        }

        if (m_Dragged is Node { IsDestroyed: true })
        {
            m_Dragged = null;
        }

        switch (Phase)
        {
            case TouchPhase.Began:
                Begin();
                break;
            // A resting touch is routed only during a drag, whose target expects a call in each
            // step.
            case TouchPhase.Held when hasMoved || m_Dragged is not null:
                Follow();
                break;
            case TouchPhase.Ended:
                // Follows first, so that the release point still counts for starting a drag or
                // leaving the control.
                Follow();
                End();
                break;
            case TouchPhase.Cancelled:
                // Leaving the control first is what keeps End from raising a click.
                SetInside(false);
                End();
                break;
        }
    }

    private void Begin()
    {
        (m_Hit, m_PressPoint, m_IsInside) = (HitAt(ScreenPosition), ScreenPosition, true);
        m_Pressed = ControlOf(m_Hit) is { IsInteractableInHierarchy: true } control ? control : null;
        Select(m_Pressed);
        m_Pressed?.OnPointerDown();
    }

    private void Follow()
    {
        // Tried again on later moves while no node has accepted, so the axis can still change. A
        // travel of (20, 10) is about 22.4 and too short; (20, 30) is about 36 and sets off
        // vertically.
        if (m_Dragged is null && Vector2.Distance(ScreenPosition, m_PressPoint) > DragThreshold)
        {
            BeginDrag();
        }

        m_Dragged?.OnDrag(m_World.Viewpoint.ToWorld(ScreenPosition));
        if (m_Pressed is not null && m_Dragged is null)
        {
            SetInside(m_Pressed.IsInteractableInHierarchy && ControlAt(ScreenPosition) == m_Pressed);
        }
    }

    private void BeginDrag()
    {
        var travel = Vector2.Abs(ScreenPosition - m_PressPoint);
        var axis = travel.X > travel.Y ? Axis.Horizontal : Axis.Vertical;
        for (var node = m_Hit; node.Exists(); node = node.Parent)
        {
            if (node is IDraggable target && node.IsInteractableInHierarchy && target.Accepts(axis))
            {
                // A control that is itself the drag target stays pressed until the touch ends; any
                // other is let go here.
                if (node != m_Pressed)
                {
                    SetInside(false);
                    ReleasePressed();
                }

                m_Dragged = target;
                // Starts from the press point; Follow then sends the current point at once, so the
                // travel up to the threshold is not lost.
                target.OnDragBegin(m_World.Viewpoint.ToWorld(m_PressPoint));
                return;
            }
        }
    }

    private void End()
    {
        // Both are read before the state is cleared, and it is cleared before the handlers run, so
        // an exception in one leaves no drag or press behind.
        var (dragged, clicked) = (m_Dragged, m_IsInside && m_Dragged is null ? m_Pressed : null);
        m_Dragged = null;
        ReleasePressed();
        dragged?.OnDragEnd();
        clicked?.OnPointerClick();
    }

    private void ReleasePressed()
    {
        var pressed = m_Pressed;
        m_Pressed = null;
        pressed?.OnPointerUp();
    }

    private void SetInside(bool isInside)
    {
        if (m_IsInside == isInside)
        {
            return;
        }

        m_IsInside = isInside;
        if (isInside)
        {
            m_Pressed?.OnPointerEnter();
        }
        else
        {
            m_Pressed?.OnPointerExit();
        }
    }
}
