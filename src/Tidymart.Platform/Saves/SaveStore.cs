using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Saves;

/// <summary>Answers from memory, and writes what changed to the save file when the step ends.</summary>
internal sealed class SaveStore : ISaveStore, IDisposable
{
    private const int RetryAfterSteps = 120;

    private readonly SaveFile m_File;
    private readonly Switchboard m_Switches;
    private readonly Dictionary<string, Entry> m_Entries;
    private readonly Dictionary<string, string?> m_Changes = [];
    private readonly TaskCompletionSource m_FirstWriteFailure = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int m_StepsUntilRetry;
    private bool m_IsFailing;

    public SaveStore(string path, Switchboard switches)
    {
        m_File = new SaveFile(path);
        m_Switches = switches;
        m_Entries = [];
        foreach (var (key, json) in m_File.Read())
        {
            m_Entries[key] = new Entry(json);
        }
    }

    public Task FirstWriteFailure => m_FirstWriteFailure.Task;

    public bool HasUnsavedChanges => m_Changes.Count > 0;

    public bool Exists(string key) => m_Entries.ContainsKey(key);

    public T Load<T>(string key, T fallback) => TryLoad<T>(key, out var value) ? value : fallback;

    public bool TryLoad<T>(string key, [NotNullWhen(true)] out T? value)
    {
        value = default;
        return m_Entries.TryGetValue(key, out var entry) && entry.TryRead(out value);
    }

    public void Save<T>(string key, T value)
    {
        var json = StoredJson.Write(value);
        if (m_Entries.GetValueOrDefault(key)?.Text != json)
        {
            m_Entries[key] = new Entry(json);
            m_Changes[key] = json;
        }
    }

    public void Delete(string key)
    {
        if (m_Entries.Remove(key))
        {
            m_Changes[key] = null;
        }
    }

    public void OnStepEnded()
    {
        if (HasUnsavedChanges && --m_StepsUntilRetry <= 0)
        {
            Commit();
        }
    }

    public void Dispose()
    {
        if (HasUnsavedChanges)
        {
            Commit();
        }

        m_File.Dispose();
    }

    private void Commit()
    {
        try
        {
            if (m_Switches.Behaviour(Provider.SaveWrite).Fails)
            {
                throw new IOException(Switchboard.FailureText);
            }

            m_File.Write(m_Changes);
        }
        catch (Exception error) when (SaveFile.IsFailure(error))
        {
            OnWriteFailed(error);
            return;
        }

        if (m_IsFailing)
        {
            Log.Info($"Saving works again.");
        }

        m_Changes.Clear();
        m_IsFailing = false;
        m_StepsUntilRetry = 0;
    }

    private void OnWriteFailed(Exception error)
    {
        if (!m_IsFailing)
        {
            Log.Error($"Saving failed and will be tried again: {error.Message}");
        }

        m_IsFailing = true;
        m_StepsUntilRetry = RetryAfterSteps;
        m_FirstWriteFailure.TrySetResult();
    }

    private sealed class Entry(string text)
    {
        private object? m_Parsed;

        public string Text => text;

        public bool TryRead<T>([NotNullWhen(true)] out T? value)
        {
            if (m_Parsed is StrongBox<T> parsed)
            {
                value = parsed.Value!;
                return true;
            }

            if (!StoredJson.TryRead(text, out value))
            {
                return false;
            }

            // Only what a caller cannot change may be handed out twice.
            if (typeof(T) == typeof(string) || !RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            {
                m_Parsed = new StrongBox<T>(value);
            }

            return true;
        }
    }
}
