namespace Tidymart.Game.Data;

/// <summary>A saved list and the rule that each of its entries must meet; an entry that fails it is left out when read.</summary>
public sealed class SavedList<T>(string key, Predicate<T> isSound) : SavedKey(key)
{
    public IReadOnlyList<T> Value
    {
        get
        {
            var saved = Load<IReadOnlyList<T>>([]);
            return saved.All(entry => isSound(entry)) ? saved : [.. saved.Where(entry => isSound(entry))];
        }

        set => Save(value);
    }
}
