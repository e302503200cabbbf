using System.Diagnostics.CodeAnalysis;

namespace Tidymart.Platform.Saves;

/// <summary>The player's durable state: typed values by key, whose changes of one step reach the disk together.</summary>
public interface ISaveStore
{
    /// <summary>
    /// Completes the first time in this run that a write fails, or that another program has held the save file for long, so
    /// that the player is told once.
    /// </summary>
    Task FirstWriteFailure { get; }

    /// <summary>Whether some change is not on disk yet.</summary>
    bool HasUnsavedChanges { get; }

    bool Exists(string key);

    /// <summary>The stored value, or the fallback when there is none or it cannot be read as this type.</summary>
    /// <remarks>A record comes as a fresh copy. Numbers, flags, dates and texts are cheap enough to read every step.</remarks>
    T Load<T>(string key, T fallback);

    /// <summary>False when the key is missing or its value cannot be read as this type.</summary>
    bool TryLoad<T>(string key, [NotNullWhen(true)] out T? value);

    /// <summary>Stores the value as it is now; later changes to a record need another save.</summary>
    void Save<T>(string key, T value);

    void Delete(string key);
}
