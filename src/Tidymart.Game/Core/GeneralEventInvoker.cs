namespace Tidymart.Game.Core;

/// <summary>Raises an event with one to three arguments, which its listeners must agree on.</summary>
public sealed class GeneralEventInvoker : EventInvoker
{
    public void AddListener(Delegate listener) => Listeners.Add(listener);

    public void RemoveListener(Delegate listener) => Listeners.Remove(listener);

    public void CallEvent<T>(T t) => Listeners.Call(t);

    public void CallEvent<T, U>(T t, U u) => Listeners.Call(t, u);

    public void CallEvent<T, U, V>(T t, U u, V v) => Listeners.Call(t, u, v);
}
