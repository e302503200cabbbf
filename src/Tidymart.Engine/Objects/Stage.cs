using System.Reflection;

namespace Tidymart.Engine.Objects;

/// <summary>Holds a world's scenes and takes their nodes through each step.</summary>
internal sealed class Stage
{
    private readonly World m_World;
    private readonly Dictionary<Enum, Func<IEnumerable<Node>>> m_Definitions = [];
    private readonly Dictionary<Type, Hooks> m_HooksByType = [];
    private readonly List<Node> m_Unstarted = [];
    private readonly List<Node> m_Updated = [];
    private readonly List<Node> m_LateUpdated = [];
    private readonly Queue<Node> m_Doomed = new();
    private readonly Queue<Action> m_SceneChanges = new();

    public Stage(World world)
    {
        m_World = world;
        Root.Add(Kept);
        Root.BecomeRootOf(world);
        Kept.BecomeRootOf(world);
    }

    [Flags]
    private enum Hooks
    {
        None = 0,
        Start = 1,
        Update = 2,
        LateUpdate = 4,
    }

    public Node Root { get; } = new();

    /// <summary>Stays the root's last child, so that what is kept draws over the scenes.</summary>
    public Scene Kept { get; } = new(null);

    public Scene CurrentScene => (Scene)Root.Children[Math.Max(Root.Children.Count - 2, 0)];

    public void Define(Enum id, Func<IEnumerable<Node>> contents) => m_Definitions[id] = contents;

    public Scene? FindScene(Enum id) => Root.Children.OfType<Scene>().FirstOrDefault(scene => id.Equals(scene.Id));

    public Task Change(Action change)
    {
        var done = new TaskCompletionSource();
        m_SceneChanges.Enqueue(() =>
        {
            change();
            done.SetResult();
        });
        return done.Task;
    }

    public void Replace(Enum id)
    {
        while (CurrentScene != Kept)
        {
            CurrentScene.DestroyNow();
        }

        m_World.Viewpoint.Reset();
        Open(id);
    }

    public void Open(Enum id)
    {
        // The scene is current while its contents are made, and they join it together so that they can find each other.
        var scene = Root.Add(new Scene(id));
        Kept.BringToFront();
        scene.Add(new Node { m_Definitions[id]() }.Named("Contents"));
    }

    /// <summary>
    /// Enrols a new node for the hooks that its type overrides; most nodes have none and cost nothing per step.
    /// </summary>
    public void Register(Node node)
    {
        if (HooksOf(node.GetType()) != Hooks.None)
        {
            m_Unstarted.Add(node);
        }
    }

    public void DestroyLater(Node node) => m_Doomed.Enqueue(node);

    public void StartNewNodes()
    {
        var kept = 0;
        for (var i = 0; i < m_Unstarted.Count; i++)
        {
            var node = m_Unstarted[i];
            if (node.IsEnabled)
            {
                Start(node);
            }
            else if (!node.IsDestroyed)
            {
                m_Unstarted[kept++] = node;
            }
        }

        m_Unstarted.RemoveRange(kept, m_Unstarted.Count - kept);
    }

    public void Update() => Run(m_Updated, static node => node.OnUpdate());

    public void LateUpdate() => Run(m_LateUpdated, static node => node.OnLateUpdate());

    /// <summary>Carries out the destructions and scene changes that the step asked for.</summary>
    public void Settle()
    {
        while (m_Doomed.Count + m_SceneChanges.Count > 0)
        {
            if (m_Doomed.TryDequeue(out var node))
            {
                node.DestroyNow();
            }
            else
            {
                m_World.Guard(m_SceneChanges.Dequeue());
            }
        }
    }

    private static Hooks IfOverridden(Type type, string method, Hooks hook) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType == typeof(Node)
            ? Hooks.None
            : hook;

    private Hooks HooksOf(Type type)
    {
        if (!m_HooksByType.TryGetValue(type, out var hooks))
        {
            m_HooksByType[type] = hooks = IfOverridden(type, nameof(Node.OnStart), Hooks.Start)
                | IfOverridden(type, nameof(Node.OnUpdate), Hooks.Update)
                | IfOverridden(type, nameof(Node.OnLateUpdate), Hooks.LateUpdate);
        }

        return hooks;
    }

    private void Start(Node node)
    {
        m_World.Guard(node.OnStart);
        var hooks = HooksOf(node.GetType());
        if (hooks.HasFlag(Hooks.Update))
        {
            m_Updated.Add(node);
        }

        if (hooks.HasFlag(Hooks.LateUpdate))
        {
            m_LateUpdated.Add(node);
        }
    }

    /// <summary>Calls a hook on each enabled node, and drops the destroyed ones in the same pass.</summary>
    private void Run(List<Node> nodes, Action<Node> hook)
    {
        StartNewNodes();
        var kept = 0;
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.IsDestroyed)
            {
                continue;
            }

            // Only a node behind a dropped one moves up: writing each one back would cost a checked store per node.
            if (kept != i)
            {
                nodes[kept] = node;
            }

            kept++;
            try
            {
                if (node.IsEnabled)
                {
                    hook(node);
                }
            }
            catch (Exception exception)
            {
                m_World.Report(exception);
            }
        }

        nodes.RemoveRange(kept, nodes.Count - kept);
    }
}
