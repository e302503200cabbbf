using System.Collections.Immutable;
using System.Reflection;

namespace Tidymart.Game.Core;

/// <summary>Callbacks in the order in which they were added. A change made during a call counts from the next call.</summary>
/// <remarks>
/// A listener of the delegate type that the call's arguments make is called directly. One of another type, such as an
/// <c>Action&lt;int&gt;</c> raised with a boxed number, is called through reflection, which converts what it can.
/// </remarks>
internal sealed class ListenerList
{
    public ImmutableArray<Delegate> Items { get; private set; } = [];

    public void Add(Delegate listener) => Items = Items.Add(listener);

    /// <summary>Removes the first occurrence.</summary>
    public void Remove(Delegate listener) => Items = Items.Remove(listener);

    /// <summary>Calls each listener; one that fails ends the call, and its own exception reaches the caller.</summary>
    public void Call()
    {
        foreach (var listener in Items)
        {
            if (listener is Action action)
            {
                action();
            }
            else
            {
                Invoke(listener, []);
            }
        }
    }

    /// <inheritdoc cref="Call()"/>
    public void Call<T>(T t)
    {
        foreach (var listener in Items)
        {
            if (listener is Action<T> action)
            {
                action(t);
            }
            else
            {
                Invoke(listener, [t]);
            }
        }
    }

    /// <inheritdoc cref="Call()"/>
    public void Call<T, U>(T t, U u)
    {
        foreach (var listener in Items)
        {
            if (listener is Action<T, U> action)
            {
                action(t, u);
            }
            else
            {
                Invoke(listener, [t, u]);
            }
        }
    }

    /// <inheritdoc cref="Call()"/>
    public void Call<T, U, V>(T t, U u, V v)
    {
        foreach (var listener in Items)
        {
            if (listener is Action<T, U, V> action)
            {
                action(t, u, v);
            }
            else
            {
                Invoke(listener, [t, u, v]);
            }
        }
    }

    private static void Invoke(Delegate listener, object?[] arguments) =>
        listener.GetType().GetMethod(nameof(Action.Invoke))!
            .Invoke(listener, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
}
