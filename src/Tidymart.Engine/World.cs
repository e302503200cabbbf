using System.Collections.Concurrent;
using System.Globalization;
using Serilog.Events;
using Tidymart.Engine.Sound;

namespace Tidymart.Engine;

/// <summary>One running game: its objects, clocks, random source and services, advanced one fixed step at a time.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? s_Current;

    private readonly Dictionary<Type, object> m_Services = [];
    private readonly List<IDisposable> m_Owned = [];
    private readonly ConcurrentQueue<Action> m_Posted = new();
    private readonly StepContext m_Context;
    private bool m_IsDisposed;

    public World(WorldOptions options)
    {
        Options = options;
        m_Context = new StepContext(this);
        Random = new Random(options.Seed);
        StartTimestamp = options.Clock.GetTimestamp();
        Scheduler = new Scheduler(this);
        Tweens = new TweenRunner(this);
        Stage = new Stage(this);
        Input = new InputRouter(this);
    }

    /// <summary>Raised last in every step, when nothing more will change in it.</summary>
    public event Action? StepEnded;

    /// <summary>Tells services what <see cref="SetPaused"/> has just told the nodes.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised for every exception that ended a flow, hook or callback.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>The world that this thread has entered.</summary>
    public static World Current => s_Current ?? throw new InvalidOperationException("This thread has entered no world.");

    public WorldOptions Options { get; }

    /// <summary>Where the host sends the pointer and the keyboard.</summary>
    public InputRouter Input { get; }

    /// <summary>The ancestor of every live node.</summary>
    public Node Root => Stage.Root;

    /// <summary>Waits that last as long as the world does.</summary>
    public Waits Wait => Root.Wait;

    /// <summary>Whether the game has asked its host to close it.</summary>
    public bool IsQuitRequested { get; private set; }

    internal StepClock Clock { get; } = new();

    internal Viewpoint Viewpoint { get; } = new();

    internal Random Random { get; }

    internal long StartTimestamp { get; }

    internal Scheduler Scheduler { get; }

    internal TweenRunner Tweens { get; }

    internal Stage Stage { get; }

    /// <summary>Makes this the current world of the calling thread until the result is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>Registers a service. A disposable one is disposed with the world, the latest first.</summary>
    public T Provide<T>(T service)
        where T : class
    {
        m_Services[typeof(T)] = service;
        if (service is IDisposable disposable)
        {
            m_Owned.Add(disposable);
        }

        return service;
    }

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was provided.");

    public T? Find<T>()
        where T : class => m_Services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>This world's one <typeparamref name="T"/>, made on first use: the home of what would be static state.</summary>
    public T Shared<T>()
        where T : class, new() => Find<T>() ?? Provide(new T());

    /// <summary>Runs an action at the start of the next step. May be called from any thread.</summary>
    public void Post(Action action) => m_Posted.Enqueue(action);

    /// <summary>Advances the game by <see cref="Time.StepSeconds"/>.</summary>
    public void Step()
    {
        using var scope = Enter();
        Clock.Advance();
        Stage.StartNewNodes();
        RunPosted();
        Input.Dispatch();
        Stage.Update();
        Scheduler.Resume(StepPhase.Update);
        Tweens.Advance();
        Stage.LateUpdate();
        Scheduler.Resume(StepPhase.End);
        Stage.Settle();
        Guard(StepEnded);
    }

    /// <summary>Tells the game that the app went to the background, where it is silent, or came back.</summary>
    public void SetPaused(bool isPaused)
    {
        Shared<SoundSystem>().SetInBackground(isPaused);
        Announce(node => node.OnApplicationPause(isPaused));
        using var scope = Enter();
        Guard(() => PauseChanged?.Invoke(isPaused));
    }

    /// <summary>Tells the game that the window lost or gained the focus; losing it ends a drag.</summary>
    public void SetFocused(bool hasFocus)
    {
        if (!hasFocus)
        {
            Input.Cancel();
        }

        Announce(node => node.OnApplicationFocus(hasFocus));
    }

    /// <summary>Tells the game that it is about to be closed. Disposing without this is like a power cut.</summary>
    public void Quit() => Announce(node => node.OnApplicationQuit());

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Runs a callback so that an exception ends only that callback.</summary>
    public void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    /// <summary>Logs an exception that nothing handled.</summary>
    public void Report(Exception exception)
    {
        Log.Write(Options.Logger, LogEventLevel.Error, $"Unhandled exception: {Log.Trace(exception)}");
        Faulted?.Invoke(exception);
    }

    public void Dispose()
    {
        if (m_IsDisposed)
        {
            return;
        }

        m_IsDisposed = true;
        using var scope = Enter();
        for (var i = m_Owned.Count - 1; i >= 0; i--)
        {
            Guard(m_Owned[i].Dispose);
        }
    }

    private void RunPosted()
    {
        for (var waiting = m_Posted.Count; waiting > 0 && m_Posted.TryDequeue(out var action); waiting--)
        {
            Guard(action);
        }
    }

    /// <summary>
    /// Announcements arrive between steps and no step may follow, so each ends like one and its saves are kept.
    /// </summary>
    private void Announce(Action<Node> hook)
    {
        using var scope = Enter();
        foreach (var node in Root.Descendants<Node>().ToList())
        {
            if (node.IsActiveInHierarchy)
            {
                Guard(() => hook(node));
            }
        }

        Guard(StepEnded);
    }

    /// <summary>The time for which a thread is inside a world.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly World? m_OuterWorld;
        private readonly SynchronizationContext? m_OuterContext;
        private readonly CultureInfo m_OuterCulture;

        internal Scope(World world)
        {
            (m_OuterWorld, m_OuterContext, m_OuterCulture) =
                (s_Current, SynchronizationContext.Current, CultureInfo.CurrentCulture);
            Switch(world, world.m_Context, CultureInfo.InvariantCulture);
        }

        public void Dispose() => Switch(m_OuterWorld, m_OuterContext, m_OuterCulture);

        private static void Switch(World? world, SynchronizationContext? context, CultureInfo culture)
        {
            s_Current = world;
            SynchronizationContext.SetSynchronizationContext(context);

            // Setting the culture allocates, so a host that steps for long makes it invariant beforehand.
            if (CultureInfo.CurrentCulture.Name != culture.Name)
            {
                CultureInfo.CurrentCulture = culture;
            }
        }
    }

    /// <summary>Brings a flow that awaited another thread back into the step.</summary>
    private sealed class StepContext(World world) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => world.Post(() => d(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
