namespace Tidymart.Engine.Objects;

// Where a node is. Board and UI share one space, with y up; a canvas is a node whose units are the screen's.
public partial class Node
{
    /// <summary>
    /// The distance from the place that the anchor or the parent's layout gives the node, in the parent's units.
    /// </summary>
    public Vector2 Offset { get; set; }

    /// <summary>The position in the parent's units, from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => Slot + Offset;
        set => Offset = value - Slot;
    }

    /// <summary>The position in world units.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>How many world units one of the node's own units spans.</summary>
    public Vector2 WorldScale => ScaleOf(WorldMatrix);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureLayout();
            return ComposeMatrix();
        }
    }

    /// <summary>The middle of the node's rectangle, in world units.</summary>
    public Vector2 Centre => ToWorld(Bounds.Centre);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in the node's own units; the origin while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Whether a circle in world units touches the node's rectangle.</summary>
    public bool Overlaps(Vector2 centre, float radius)
    {
        var nearest = ToWorld(Vector2.Clamp(ToLocal(centre), Bounds.Min, Bounds.Max));
        return Vector2.Distance(nearest, centre) <= radius + 1e-4f;
    }

    internal static Vector2 ScaleOf(in Matrix3x2 matrix) =>
        new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    /// <summary>The node's world matrix, given its parent's.</summary>
    internal virtual Matrix3x2 MatrixUnder(in Matrix3x2 parent)
    {
        var local = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
        {
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        }

        local.Translation = m_Slot + Offset;
        return local * parent;
    }

    private Matrix3x2 ComposeMatrix() => MatrixUnder(Parent?.ComposeMatrix() ?? Matrix3x2.Identity);

    private void Restore(in Matrix3x2 before, Keep keep)
    {
        Position = before.Translation;
        if (keep == Keep.PositionAndScale && Parent!.WorldScale is { X: > 0, Y: > 0 } parentScale)
        {
            Scale = ScaleOf(before) / parentScale;
        }
    }
}
