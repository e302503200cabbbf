namespace Tidymart.Game.Core;

/// <summary>A service of which one copy exists: found in a scene or made on first use, and kept across scenes.</summary>
/// <typeparam name="T">The derived class itself.</typeparam>
public abstract class Singleton<T> : Node
    where T : Singleton<T>, new()
{
    /// <summary>Makes the check, the search and the making one step, so that two callers cannot both make a copy.</summary>
    private static readonly Lock s_Lock = new();

    private bool m_IsInitialised;

    public static T Instance
    {
        get
        {
            lock (s_Lock)
            {
                if (!HasInstance)
                {
                    Log.Warning($"[Singleton] Instance '{typeof(T).FullName}' Returning null.");
                }

                return FindOrCreate();
            }
        }
    }

    /// <summary>Whether there is a copy; never makes one.</summary>
    public static bool HasInstance => InstanceSlot<T>.Value is not null;

    private protected static T FindOrCreate()
    {
        lock (s_Lock)
        {
            return InstanceSlot<T>.Value
                ?? (Scenes.Find<T>() ?? Scenes.Keep(new T { Name = $"{typeof(T).FullName} (Singleton)" })).Register();
        }
    }

    /// <summary>Registers the first copy and destroys any other. Start-up work belongs in <see cref="OnInit"/>.</summary>
    protected override void OnCreate()
    {
        if (InstanceSlot<T>.Value is { } registered && registered != this)
        {
            DestroyNow();
            return;
        }

        Scenes.Keep(this);
        Register();
    }

    /// <summary>Runs once on the registered copy, before <see cref="Instance"/> first hands it out.</summary>
    protected virtual void OnInit()
    {
    }

    private T Register()
    {
        InstanceSlot<T>.Value = (T)this;
        if (!m_IsInitialised)
        {
            m_IsInitialised = true;
            OnInit();
        }

        return (T)this;
    }
}
