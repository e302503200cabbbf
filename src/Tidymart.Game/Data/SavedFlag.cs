namespace Tidymart.Game.Data;

/// <summary>A saved yes or no; every value is sound.</summary>
public sealed class SavedFlag(string key, bool fallback) : SavedKey(key)
{
    public bool Value
    {
        get => Load(fallback);
        set => Save(value);
    }
}
