/*
 * Hands the text given to CallEvent to the inherited Listeners, where callers add and remove their
 * string actions.
 */
namespace Tidymart.Game.Core;

/// <summary>Raises an event with one text.</summary>
public sealed class StringEventInvoker : EventInvoker
{
    public void AddListener(Action<string> listener) => Listeners.Add(listener);

    public void RemoveListener(Action<string> listener) => Listeners.Remove(listener);

    public void CallEvent(string value) => Listeners.Call(value);
}
