namespace Tidymart.Game.Data;

/// <summary>A saved count and the bounds that its rule keeps it within, when it is read and when it is written.</summary>
public sealed class SavedCount(string key, int fallback, CountRule rule) : SavedKey(key)
{
    public int Value
    {
        get => rule.Held(Load(fallback));
        set => Save(rule.Held(value));
    }

    /// <summary>Adds to the count within its bounds; a sum beyond them stops at them rather than wrap round.</summary>
    public int Add(int amount) => Value = rule.Sum(Value, amount);
}
