/*
 * Calls the listeners in its own list, which EventManager fills and updates once the invoker is
 * added there.
 */
namespace Tidymart.Game.Core;

/// <summary>Raises an event without an argument.</summary>
public sealed class NormalEventInvoker : EventInvoker
{
    public void AddListener(Action listener) => Listeners.Add(listener);

    public void RemoveListener(Action listener) => Listeners.Remove(listener);

    public void CallEvent() => Listeners.Call();
}
