using System.Collections;

namespace Tidymart.Engine.Objects;

/// <summary>
/// An object of the game: a rectangle in a tree, with a life of its own. This file holds the tree and the life;
/// the others hold where it is, how it is laid out and how it is shown.
/// </summary>
/// <remarks>
/// When a tree is added to a live node, all its layouts are built, and then each node is created and enabled, children
/// before their parent and siblings in order. Nodes start before their first update, parents first.
/// </remarks>
public partial class Node : IEnumerable<Node>
{
    private readonly List<Node> m_Children = [];
    private World? m_World;
    private Action? m_Cleanup;
    private bool m_IsCreated;
    private bool m_IsEnabled;

    /// <summary>What tests and tools know the node by; its type's name unless set.</summary>
    public string Name
    {
        get => field ?? GetType().Name;
        set;
    }

    public World World => m_World ?? World.Current;

    public Node? Parent { get; private set; }

    /// <summary>The children in layout and draw order.</summary>
    public IReadOnlyList<Node> Children => m_Children;

    /// <summary>Waits and delayed calls that end with this node.</summary>
    public Waits Wait => new(this);

    /// <summary>The node's own switch. An inactive node and all below it are not updated, laid out, drawn or hit.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Parent?.InvalidateLayout();
                RefreshEnabled();
            }
        }
    } = true;

    public bool IsActiveInHierarchy => Active && IsLive && (Parent?.IsActiveInHierarchy ?? true);

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.m_Children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent.m_Children.Remove(this);
                parent.m_Children.Insert(Math.Clamp(value, 0, parent.m_Children.Count), this);
                parent.InvalidateLayout();
            }
        }
    }

    internal bool IsEnabled => m_IsEnabled;

    private bool IsLive => m_World is not null && !IsDestroyed;

    /// <summary>Makes a node the last child, keeping its local position.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.SetParent(this, Keep.Local);
        return child;
    }

    /// <summary>Adds several children, so that a layout can list a query among its nodes.</summary>
    public void Add(IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            Add(child);
        }
    }

    /// <summary>Moves the node under another; under the root of its scene when that is null.</summary>
    public void SetParent(Node? parent, Keep keep = Keep.Position)
    {
        parent ??= Ancestor<Scene>() ?? throw new InvalidOperationException($"{Name} is in no scene.");
        if (IsDestroyed || parent == Parent)
        {
            return;
        }

        var before = keep == Keep.Local || Parent is null ? (Matrix3x2?)null : WorldMatrix;
        Detach();
        Parent = parent;
        parent.m_Children.Add(this);
        m_IsLayoutStale = true;
        parent.InvalidateLayout();
        if (before is { } matrix)
        {
            Restore(matrix, keep);
        }

        if (parent.IsDestroyed)
        {
            DestroyNow();
        }
        else if (m_World is null && parent.m_World is { } world)
        {
            Build(world);
            Create();
        }
        else
        {
            RefreshEnabled();
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>The nearest node above this one that is a <typeparamref name="T"/>.</summary>
    public T? Ancestor<T>()
        where T : class => Parent as T ?? Parent?.Ancestor<T>();

    /// <summary>Every node below this one that is a <typeparamref name="T"/>, active or not, parents first.</summary>
    public IEnumerable<T> Descendants<T>()
    {
        var pending = new Stack<Node>(Enumerable.Reverse(m_Children));
        while (pending.TryPop(out var node))
        {
            if (node is T match)
            {
                yield return match;
            }

            for (var i = node.m_Children.Count - 1; i >= 0; i--)
            {
                pending.Push(node.m_Children[i]);
            }
        }
    }

    /// <summary>Destroys the node and all below it at the end of this step.</summary>
    public void Destroy() => World.Stage.DestroyLater(this);

    public void DestroyNow()
    {
        if (!IsDestroyed)
        {
            Dismantle();
            Detach();
        }
    }

    /// <summary>Destroys every child at once.</summary>
    public void DestroyChildren()
    {
        foreach (var child in ChildrenSnapshot())
        {
            child.DestroyNow();
        }
    }

    /// <summary>Runs an action when the node is destroyed; the place to undo a subscription, right where it is made.</summary>
    public void WhenDestroyed(Action cleanup) => m_Cleanup += cleanup;

    public override string ToString() => Parent is { Parent: not null } ? $"{Parent}/{Name}" : Name;

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => m_Children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => m_Children.GetEnumerator();

    internal void BecomeRootOf(World world)
    {
        m_World = world;
        m_IsCreated = m_IsEnabled = true;
    }

    internal T? FindActive<T>()
        where T : class
    {
        if (!Active || IsDestroyed)
        {
            return null;
        }

        var found = this as T;
        for (var i = 0; found is null && i < m_Children.Count; i++)
        {
            found = m_Children[i].FindActive<T>();
        }

        return found;
    }

    /// <summary>What the node is made of. It becomes the first child, and lends its size to a node that has none.</summary>
    protected virtual Node? Layout() => null;

    /// <summary>Runs once, as soon as the node is in a scene, whether it is active or not.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs whenever the node becomes active in the hierarchy.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first update and after everything that was added with the node has been created.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Runs in every step after all updates, waits and tweens.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool isPaused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    private void Build(World world)
    {
        if (Layout() is { } content)
        {
            Adopt(content);
        }

        m_World = world;
        world.Stage.Register(this);
        for (var i = 0; i < m_Children.Count; i++)
        {
            if (m_Children[i].m_World is null)
            {
                m_Children[i].Build(world);
            }
        }
    }

    private void Create()
    {
        foreach (var child in ChildrenSnapshot())
        {
            child.Create();
        }

        if (!m_IsCreated && !IsDestroyed)
        {
            m_IsCreated = true;
            World.Guard(OnCreate);
            SetEnabled(IsActiveInHierarchy);
        }
    }

    private void RefreshEnabled()
    {
        if (m_World is null || (m_IsCreated && m_IsEnabled == IsActiveInHierarchy))
        {
            return;
        }

        foreach (var child in ChildrenSnapshot())
        {
            child.RefreshEnabled();
        }

        if (m_IsCreated)
        {
            SetEnabled(IsActiveInHierarchy);
        }
    }

    private void SetEnabled(bool isEnabled)
    {
        if (m_IsEnabled != isEnabled)
        {
            m_IsEnabled = isEnabled;
            World.Guard(isEnabled ? OnEnable : OnDisable);
        }
    }

    private void Dismantle()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetEnabled(false);
        IsDestroyed = true;
        if (m_IsCreated)
        {
            World.Guard(OnDestroy);
        }

        World.Guard(m_Cleanup);
        foreach (var child in ChildrenSnapshot())
        {
            child.Dismantle();
        }
    }

    private void Detach()
    {
        Parent?.m_Children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    /// <summary>Hooks may add, move and destroy nodes, so they are called over a copy.</summary>
    private Node[] ChildrenSnapshot() => [.. m_Children];
}
