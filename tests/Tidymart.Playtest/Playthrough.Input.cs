namespace Tidymart.Playtest;

// The pointer and the keyboard, through the same router as the window's. Points are in screen units, from the top left.
public sealed partial class Playthrough
{
    /// <summary>How long a tap waits for its node to appear, be uncovered and come to rest.</summary>
    private const float TapPatienceSeconds = 5;

    /// <summary>The screen units per step above which a node would slip from under the finger.</summary>
    private const float RestingSpeed = 4;

    private const float DragSeconds = 0.2f;
    private const float WheelSettleSeconds = 0.25f;
    private const int MaxWheelTurns = 200;

    private Vector2 m_Pointer;

    /// <summary>Taps the one node at a path that a player could tap; fails when it stays absent, covered or disabled.</summary>
    public Playthrough Tap(string path) => TapAt(Aim(() => FindAll(path), path));

    public Playthrough Tap(Node node) => TapAt(Aim(() => [node], node.Name));

    /// <summary>Taps a point at once, whatever is there.</summary>
    public Playthrough TapAt(Vector2 point) => PressAt(point).Release();

    /// <summary>Whether a tap would reach a node at the path right now.</summary>
    public bool CanTap(string path) => FindAll(path).Any(node => ObstacleTo(node) is null);

    /// <summary>The controls that would answer a touch, whether one can reach them or not.</summary>
    public IReadOnlyList<Touchable> LiveControls() =>
        [.. FindAll<Touchable>().Where(control => control.IsInteractableInHierarchy)];

    /// <summary>Puts the finger down on a node, and keeps it there until <see cref="Release"/>.</summary>
    public Playthrough Press(string path) => PressAt(Aim(() => FindAll(path), path));

    public Playthrough Press(Node node) => PressAt(Aim(() => [node], node.Name));

    public Playthrough PressAt(Vector2 point)
    {
        World.Input.Press(m_Pointer = point);
        return Step();
    }

    /// <summary>Moves the pointer in a straight line.</summary>
    public Playthrough MoveTo(Vector2 point, float seconds = DragSeconds)
    {
        var (start, steps) = (m_Pointer, Math.Max(StepsIn(seconds), 1));
        for (var i = 1; i <= steps; i++)
        {
            World.Input.Move(m_Pointer = Vector2.Lerp(start, point, (float)i / steps));
            Step();
        }

        return this;
    }

    public Playthrough Release()
    {
        World.Input.Release(m_Pointer);
        return Step();
    }

    public Playthrough Drag(Vector2 from, Vector2 to, float seconds = DragSeconds) => PressAt(from).MoveTo(to, seconds).Release();

    /// <summary>Drags one node onto another, and follows that if it moves meanwhile.</summary>
    public Playthrough Drag(Node from, Node to, float seconds = DragSeconds) =>
        Press(from).MoveTo(to.ScreenCentre, seconds).MoveTo(to.ScreenCentre, seconds: 0).Release();

    /// <summary>Drags from the node at a path by a distance, with y down.</summary>
    public Playthrough Drag(string path, Vector2 by, float seconds = DragSeconds) =>
        Press(path).MoveTo(m_Pointer + by, seconds).Release();

    /// <summary>Turns the wheel over the middle of a node; positive notches are away from the player and scroll up.</summary>
    public Playthrough Wheel(string path, float notches) => WheelAt(Find(path).ScreenCentre, notches);

    public Playthrough WheelAt(Vector2 point, float notches)
    {
        World.Input.Wheel(point, notches);
        return Step();
    }

    /// <summary>Turns the wheel over the list that holds a node until the node's middle is inside it.</summary>
    public Playthrough ScrollTo(string path) => ScrollTo(Find(path));

    public Playthrough ScrollTo(Node node)
    {
        ThreadWorlds.Enter(m_Game.World);
        var list = node.Ancestor<IDraggable>() as Node ?? throw Failure($"{node} is in no list.");
        for (var turns = 0; !list.ScreenBounds.Contains(node.ScreenCentre); turns++)
        {
            if (turns == MaxWheelTurns)
            {
                throw Failure($"{node} cannot be scrolled to.");
            }

            var way = node.ScreenCentre - Vector2.Clamp(node.ScreenCentre, list.ScreenBounds.Min, list.ScreenBounds.Max);
            WheelAt(list.ScreenCentre, -MathF.Sign(way.X + way.Y)).Wait(WheelSettleSeconds);
        }

        return this;
    }

    /// <summary>Types into the text field that was tapped last.</summary>
    public Playthrough Type(string text)
    {
        KeyboardOrFail().Type(text);
        return Step();
    }

    public Playthrough Key(EditKey key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            KeyboardOrFail().Key(key);
        }

        return Step();
    }

    /// <summary>Why a player cannot press a node now; null when they can.</summary>
    private static string? ObstacleTo(Node node)
    {
        var input = node.World.Input;
        if (!node.IsActiveInHierarchy)
        {
            return "is not active";
        }

        if (node.FindReachablePoint() is not { } point)
        {
            return node.IsVisible && input.HitAt(node.ScreenCentre) is { } cover ? $"is covered by {cover}" : "is out of reach";
        }

        return (input.ControlAt(point) ?? node).IsInteractableInHierarchy ? null : "is disabled";
    }

    private InputRouter KeyboardOrFail() =>
        World.Input.WantsText ? World.Input : throw Failure("No text field has the keyboard.");

    /// <summary>Waits for exactly one of some nodes to be within reach and at rest, and returns the point to press.</summary>
    private Vector2 Aim(Func<IReadOnlyList<Node>> find, string what)
    {
        List<Node> targets = [];
        Vector2? before = null;
        return StepUntil(IsReady, TapPatienceSeconds) ? before!.Value : throw Failure($"Cannot tap '{what}': {Reason()}.");

        bool IsReady()
        {
            // A widget and a part of it may share a name.
            var reachable = find().Where(node => ObstacleTo(node) is null).ToList();
            targets = reachable.FindAll(node => !reachable.Exists(inner => inner != node && inner.IsWithin(node)));
            var point = targets is [var target] ? target.FindReachablePoint() : null;
            var speed = (point - before)?.Length();
            before = point;
            return speed <= RestingSpeed;
        }

        string Reason() => targets.Count switch
        {
            0 when find().Count == 0 => "there is no such active node",
            0 => Listed(find().Select(node => $"{node} {ObstacleTo(node)}")),
            1 => "it does not come to rest",
            _ => $"it is ambiguous: {Listed(targets)}",
        };
    }
}
