using System.Collections.Immutable;
using System.Reflection;

namespace Tidymart.Game.Core;

/// <summary>Callbacks in the order in which they were added. A change made during a call counts from the next call.</summary>
internal sealed class ListenerList
{
    public ImmutableArray<Delegate> Items { get; private set; } = [];

    public void Add(Delegate listener) => Items = Items.Add(listener);

    /// <summary>Removes the first occurrence.</summary>
    public void Remove(Delegate listener) => Items = Items.Remove(listener);

    /// <summary>Calls each listener; one that fails ends the call, and its own exception reaches the caller.</summary>
    public void Call(params object?[] arguments)
    {
        foreach (var listener in Items)
        {
            listener.GetType().GetMethod(nameof(Action.Invoke))!
                .Invoke(listener, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
        }
    }
}
