namespace Tidymart.Game.Core;

/// <summary>Mirrors the listeners of one event of the <see cref="EventManager"/>, so that a node can raise it itself.</summary>
public abstract class EventInvoker : Component
{
    internal ListenerList Listeners { get; } = new();
}
