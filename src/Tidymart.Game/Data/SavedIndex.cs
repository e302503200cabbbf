namespace Tidymart.Game.Data;

/// <summary>
/// A saved place in a table, such as a tier of a ladder: held, when read, to the table as it is at the time of reading,
/// since an update may have made it shorter. While the table is empty it reads as the fallback.
/// </summary>
public sealed class SavedIndex(string key, int fallback, Func<int> tableSize) : SavedKey(key)
{
    public int Value
    {
        get => Held(Load(fallback), tableSize(), fallback);
        set => Save(value);
    }

    /// <summary>A place held to a table of the given size: the first or the last entry where it falls outside.</summary>
    public static int Held(int index, int size, int fallback = 0) => size <= 0 ? fallback : Math.Clamp(index, 0, size - 1);
}
