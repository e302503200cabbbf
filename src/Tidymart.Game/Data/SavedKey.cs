using System.Diagnostics.CodeAnalysis;
using Tidymart.Platform;
using Tidymart.Platform.Saves;

namespace Tidymart.Game.Data;

/// <summary>
/// One key of the save store, of one kind. The kinds are the only door from game code to the store (the analyzer refuses
/// the store's own reads and writes elsewhere), and each reads its value by its rule: a flag or a text as it is, an enum
/// held to its defined values, a count to its bounds, an index to its table, a moment by its <see cref="MomentRule"/>, a
/// record or a list by the rule it carries. So a value cannot be declared without its rule. A key holds no state and may
/// be static.
/// </summary>
public abstract class SavedKey
{
    private protected SavedKey(string key) => Key = key;

    public string Key { get; }

    public bool Exists => Store.Exists(Key);

    private static ISaveStore Store => PlatformServices.Current.Saves;

    public void Delete() => Store.Delete(Key);

#pragma warning disable RS0030 // The kinds' own reads and writes.
    /// <summary>Reading creates no key.</summary>
    private protected T Load<T>(T fallback) => Store.Load(Key, fallback);

    private protected bool TryLoad<T>([NotNullWhen(true)] out T? value) => Store.TryLoad(Key, out value);

    /// <summary>Saves with the current step.</summary>
    private protected void Save<T>(T value) => Store.Save(Key, value);
#pragma warning restore RS0030
}
