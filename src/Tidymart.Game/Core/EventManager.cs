/*
 * Keeps one topic per event name, holding the listeners in order. A broadcast looks up the topic
 * and calls its list directly, while an invoker raises the same event from a copy in its own list,
 * which the topic keeps in step as listeners come and go. Listeners and invokers may therefore
 * join in either order. A listener added straight to an invoker is in that copy alone, so a
 * broadcast does not reach it.
 */
namespace Tidymart.Game.Core;

/// <summary>Lets a node announce something without knowing who reacts. Listeners run at once, in the order added.</summary>
/// <remarks>A listener that is added with an owner is removed when that node is destroyed.</remarks>
public static class EventManager
{
    public static bool IsInitial => Bus.IsInitial;

    /// <summary>
    /// The state hangs on the current world, not on a static field, so topics and the initialised
    /// flag belong to that world.
    /// </summary>
    private static State Bus => World.Current.Shared<State>();

    public static void Initialize()
    {
        Log.Info($"EventManager Initialize");
        // A second call only warns: topics and listeners already registered stay as they are.
        if (IsInitial)
        {
            Log.Warning($"EventManager had initialled");
        }

        Bus.IsInitial = true;
    }

    public static void AddListener(NormalEventName eventName, Action listener, Node? owner = null) =>
        Bus[eventName].AddListener(listener, owner);

    public static void AddListener(StringEventName eventName, Action<string> listener, Node? owner = null) =>
        Bus[eventName].AddListener(listener, owner);

    /// <summary>
    /// The argument type is not part of the key, so an Action&lt;int&gt; and an
    /// Action&lt;string&gt; for one name share a list. Whoever raises the event must pass arguments
    /// that each of its listeners can take.
    /// </summary>
    public static void AddListener<T>(GeneralEventName eventName, Action<T> listener, Node? owner = null) =>
        Bus[eventName].AddListener(listener, owner);

    public static void AddListener<T, U>(GeneralEventName eventName, Action<T, U> listener, Node? owner = null) =>
        Bus[eventName].AddListener(listener, owner);

    public static void AddListener<T, U, V>(GeneralEventName eventName, Action<T, U, V> listener, Node? owner = null) =>
        Bus[eventName].AddListener(listener, owner);

    public static void RemoveListener(NormalEventName eventName, Action listener) => Bus[eventName].RemoveListener(listener);

    public static void RemoveListener(StringEventName eventName, Action<string> listener) =>
        Bus[eventName].RemoveListener(listener);

    public static void RemoveListener<T>(GeneralEventName eventName, Action<T> listener) =>
        Bus[eventName].RemoveListener(listener);

    public static void RemoveListener<T, U>(GeneralEventName eventName, Action<T, U> listener) =>
        Bus[eventName].RemoveListener(listener);

    public static void RemoveListener<T, U, V>(GeneralEventName eventName, Action<T, U, V> listener) =>
        Bus[eventName].RemoveListener(listener);

    /// <summary>Does nothing before <see cref="Initialize"/>.</summary>
    public static void AddInvoker(NormalEventName eventName, NormalEventInvoker invoker)
    {
        if (IsInitial)
        {
            Bus[eventName].AddInvoker(invoker);
        }
    }

    /// <summary>
    /// Unlike the overload for normal events, this one does not depend on Initialize having run.
    /// </summary>
    public static void AddInvoker(StringEventName eventName, StringEventInvoker invoker)
    {
        Log.Info($"AddInvoker {eventName}");
        Bus[eventName].AddInvoker(invoker);
    }

    public static void AddInvoker(GeneralEventName eventName, GeneralEventInvoker invoker) => Bus[eventName].AddInvoker(invoker);

    public static void RemoveInvoker(NormalEventName eventName, NormalEventInvoker invoker) =>
        Bus[eventName].RemoveInvoker(invoker);

    public static void RemoveInvoker(StringEventName eventName, StringEventInvoker invoker) =>
        Bus[eventName].RemoveInvoker(invoker);

    public static void RemoveInvoker(GeneralEventName eventName, GeneralEventInvoker invoker) =>
        Bus[eventName].RemoveInvoker(invoker);

    public static void BroadcastEvent(NormalEventName eventName) => Bus[eventName].Listeners.Call();

    public static void BroadcastEvent(StringEventName eventName, string str) => Bus[eventName].Listeners.Call(str);

    public static void BroadcastEvent<T>(GeneralEventName eventName, T t) => Bus[eventName].Listeners.Call(t);

    public static void BroadcastEvent<T, U>(GeneralEventName eventName, T t, U u) => Bus[eventName].Listeners.Call(t, u);

    public static void BroadcastEvent<T, U, V>(GeneralEventName eventName, T t, U u, V v) =>
        Bus[eventName].Listeners.Call(t, u, v);

    private sealed class State
    {
        private readonly Dictionary<Enum, Topic> m_Topics = [];

        public bool IsInitial { get; set; }

        /// <summary>
        /// Topics are made on first use, so raising an event that nobody listens to is harmless.
        /// Enum keys are equal only if type and value both match: NormalEventName.GetRemoteConfig
        /// and GeneralEventName.BuyAnItem are both 0, yet get separate topics.
        /// </summary>
        public Topic this[Enum key] => m_Topics.TryGetValue(key, out var topic) ? topic : m_Topics[key] = new Topic();
    }

    /// <summary>The listeners of one event and the invokers that mirror them.</summary>
    private sealed class Topic
    {
        private readonly List<EventInvoker> m_Invokers = [];

        public ListenerList Listeners { get; } = new();

        public void AddListener(Delegate listener, Node? owner)
        {
            // Invokers hold copies, so each change must be passed on to them as well as made here.
            m_Invokers.ForEach(invoker => invoker.Listeners.Add(listener));
            Listeners.Add(listener);
            // If the listener was already removed by hand, this later removal finds nothing and
            // changes nothing.
            owner?.WhenDestroyed(() => RemoveListener(listener));
        }

        public void RemoveListener(Delegate listener)
        {
            m_Invokers.ForEach(invoker => invoker.Listeners.Remove(listener));
            Listeners.Remove(listener);
        }

        public void AddInvoker(EventInvoker invoker)
        {
            // Catches the invoker up with earlier listeners, in their order; AddListener passes on
            // the later ones once it has joined.
            foreach (var listener in Listeners.Items)
            {
                invoker.Listeners.Add(listener);
            }

            m_Invokers.Add(invoker);
        }

        /// <summary>
        /// Ends the mirroring only: listeners already copied stay in the invoker's list.
        /// </summary>
        public void RemoveInvoker(EventInvoker invoker) => m_Invokers.Remove(invoker);
    }
}
