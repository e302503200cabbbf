namespace Tidymart.Game.Data;

/// <summary>A saved text that its reader takes apart as outside input, or shows as it is.</summary>
public sealed class SavedText(string key, string fallback) : SavedKey(key)
{
    public string Value
    {
        get => Load(fallback);
        set => Save(value);
    }
}
