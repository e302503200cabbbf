using Tidymart.Platform;

namespace Tidymart.Game.Data;

/// <summary>One key of the save store and what it reads as while it is missing. It holds no state, so it may be static.</summary>
public sealed class SavedValue<T>(string key, T fallback)
{
    /// <summary>Reading creates no key; writing saves with the current step.</summary>
    public T Value
    {
        get => PlatformServices.Current.Saves.Load(key, fallback);
        set => PlatformServices.Current.Saves.Save(key, value);
    }

    public bool Exists => PlatformServices.Current.Saves.Exists(key);

    public void Delete() => PlatformServices.Current.Saves.Delete(key);
}
