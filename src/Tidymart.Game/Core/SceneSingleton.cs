namespace Tidymart.Game.Core;

/// <summary>A manager or panel that a scene holds one of; it is never made on demand and ends with its scene.</summary>
/// <typeparam name="T">The derived class itself.</typeparam>
public abstract class SceneSingleton<T> : Node
    where T : SceneSingleton<T>
{
    /// <summary>The copy, for callers that only run where there is one; others ask <see cref="InstanceOrNull"/>.</summary>
    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"No scene holds a {typeof(T).Name}.");

    public static T? InstanceOrNull => InstanceSlot<T>.Find();

    /// <summary>Initialises the first copy, also when a neighbour looked it up sooner; a second stays as it is.</summary>
    protected override void OnCreate()
    {
        if ((InstanceSlot<T>.Value ??= (T)this) == this)
        {
            OnInitialization();
        }
    }

    protected override void OnDestroy()
    {
        InstanceSlot<T>.Value = null;
        OnExtinction();
    }

    protected virtual void OnInitialization()
    {
    }

    protected virtual void OnExtinction()
    {
    }
}
