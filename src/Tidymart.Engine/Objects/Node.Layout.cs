namespace Tidymart.Engine.Objects;

// How large a node is and where its parent puts it. Layout is redone lazily, and only along the branches that changed.
public partial class Node
{
    private Node? m_Content;
    private Vector2 m_Size;
    private Vector2 m_Slot;
    private bool m_IsLayoutStale = true;
    private bool m_IsLayingOut;

    /// <summary>The size in the node's own units: the one set, else the one that its content asks for.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return m_Size;
        }

        set => FixedSize = value;
    }

    /// <summary>The size that was set, or null when the node takes its content's.</summary>
    public Vector2? FixedSize
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>The point of the parent's rectangle that <see cref="Offset"/> counts from; null for the parent's pivot.</summary>
    public Vector2? Anchor
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>The point of the node's rectangle that it is placed, scaled and turned by.</summary>
    public Vector2 Pivot
    {
        get;
        set => ChangeLayout(ref field, value);
    } = Anchors.Centre;

    /// <summary>How the node follows its parent's size, or null when it does not.</summary>
    public Stretch? Stretch
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>Whether rows, columns and other containers leave the node out, so that its anchor places it.</summary>
    public bool IsFloating
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>The node's rectangle in its own units.</summary>
    public Rect Bounds => Rect.Around(Pivot, Size);

    /// <summary>Whether a container makes room for the node.</summary>
    public bool TakesRoom => Active && !IsFloating && Stretch is not { Across: true, Down: true };

    /// <summary>The rectangle as last laid out, for callers that know the layout to be fresh.</summary>
    internal Rect SettledBounds => Rect.Around(Pivot, m_Size);

    private Vector2 Slot
    {
        get
        {
            EnsureLayout();
            return m_Slot;
        }
    }

    internal void EnsureLayout()
    {
        var root = this;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        if (root.m_IsLayoutStale && !root.m_IsLayingOut)
        {
            root.m_IsLayingOut = true;
            try
            {
                root.UpdateLayout();
            }
            finally
            {
                root.m_IsLayingOut = false;
            }
        }
    }

    /// <summary>
    /// Puts the middle of a child's rectangle at a point in this node's units. For use in <see cref="Arrange"/>.
    /// </summary>
    protected static void Place(Node child, Vector2 centre) => child.m_Slot = centre - child.SettledBounds.Centre;

    /// <summary>The size that the node asks for when none is set. The children's sizes are known by then.</summary>
    protected virtual Vector2 Measure() => m_Content is { Stretch: null } content ? content.m_Size : Vector2.Zero;

    /// <summary>
    /// Runs when the node's size is known and its children stand at their anchors; a container places them here.
    /// </summary>
    protected virtual void Arrange()
    {
    }

    /// <summary>Has the node measured and arranged again before its size or a position is next read.</summary>
    protected void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.m_IsLayoutStale = true;
        }
    }

    /// <summary>Sets a field that the layout depends on.</summary>
    protected void ChangeLayout<T>(ref T current, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(current, value))
        {
            current = value;
            InvalidateLayout();
        }
    }

    private void Adopt(Node content)
    {
        m_Content = Add(content);
        content.SiblingIndex = 0;
        if (content.Stretch is not null && FixedSize is null)
        {
            Stretch ??= Objects.Stretch.Both(0);
        }
    }

    private void UpdateLayout()
    {
        m_IsLayoutStale = false;
        foreach (var child in m_Children)
        {
            if (child.m_IsLayoutStale && child.Stretch is not { Across: true, Down: true })
            {
                child.UpdateLayout();
            }
        }

        var natural = FixedSize ?? Measure();
        m_Size = Stretch is { } stretch && Parent is { } parent ? stretch.SizeIn(parent.m_Size, natural) : natural;
        var bounds = SettledBounds;
        foreach (var child in m_Children)
        {
            child.SettleIn(bounds);
        }

        Arrange();
    }

    private void SettleIn(Rect parent)
    {
        m_Slot = Anchor is { } anchor ? parent.PointAt(anchor) : Vector2.Zero;
        if (Stretch is not { } stretch)
        {
            return;
        }

        if (m_IsLayoutStale || m_Size != stretch.SizeIn(parent.Size, m_Size))
        {
            UpdateLayout();
        }

        var stretched = parent.Inset(stretch.Margin).PointAt(Pivot);
        m_Slot = new Vector2(stretch.Across ? stretched.X : m_Slot.X, stretch.Down ? stretched.Y : m_Slot.Y);
    }
}
