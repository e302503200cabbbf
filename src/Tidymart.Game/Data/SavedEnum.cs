namespace Tidymart.Game.Data;

/// <summary>A saved choice, stored by name. One that names no defined value (a number, or a choice that an update removed)
/// reads as the fallback.</summary>
public sealed class SavedEnum<T>(string key, T fallback) : SavedKey(key)
    where T : struct, Enum
{
    public T Value
    {
        get => Load(fallback) is var saved && Enum.IsDefined(saved) ? saved : fallback;
        set => Save(value);
    }
}
