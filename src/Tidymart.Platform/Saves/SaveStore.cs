using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Saves;

/// <summary>Answers from memory, and writes what changed to the save file when the step ends.</summary>
internal sealed class SaveStore : ISaveStore, IDisposable
{
    /// <summary>
    /// How many steps another program may hold the save's writes before the player is told that the progress since is at
    /// risk: it waits in memory, and is gone if the game stops. A program's own writes hold it for a moment only.
    /// </summary>
    internal const int HeldStepsUntilTold = 300;

    private const int RetryAfterSteps = 120;

    /// <summary>
    /// How long the close, which is no step, waits for another program's hold: enough for one that holds the save for a
    /// moment, such as a backup, where one with unsaved edits would not let go however long the player waited.
    /// </summary>
    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(2);

    private readonly SaveFile m_File;
    private readonly Switchboard m_Switches;
    private readonly Dictionary<string, Entry> m_Entries;
    private readonly Dictionary<string, string?> m_Changes = [];
    private readonly TaskCompletionSource m_FirstWriteFailure = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int m_StepsUntilRetry;
    private bool m_IsFailing;

    /// <summary>The steps for which another program has kept the changes off the disk, counted up to the telling.</summary>
    private int m_HeldSteps;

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
            Commit(TimeSpan.Zero);
        }
    }

    public void Dispose()
    {
        if (HasUnsavedChanges)
        {
            CommitAtClose();
        }

        m_File.Dispose();
    }

    private void CommitAtClose()
    {
        Commit(TimeSpan.Zero);
        if (m_HeldSteps > 0)
        {
            Log.Warning(
                $"The save file is held by another program as the game closes, which waits {CloseWait.TotalSeconds} s for it.");
            Commit(CloseWait);
        }

        if (HasUnsavedChanges)
        {
            Log.Error(
                $"The game closed before the save file took its last changes, which are lost (keys changed: {m_Changes.Count}).");
        }
    }

    private void Commit(TimeSpan wait)
    {
        try
        {
            if (m_Switches.Behaviour(Provider.SaveWrite).Fails)
            {
                throw new IOException(Switchboard.FailureText);
            }

            if (!m_File.TryWrite(m_Changes, wait))
            {
                OnHeld();
                return;
            }
        }
        catch (Exception error) when (SaveFile.IsFailure(error))
        {
            OnWriteFailed(error);
            return;
        }

        if (m_IsFailing || m_HeldSteps > 0)
        {
            Log.Info($"Saving works again.");
        }

        m_Changes.Clear();
        m_IsFailing = false;
        m_HeldSteps = 0;
        m_StepsUntilRetry = 0;
    }

    /// <summary>Another program's write keeps the changes in memory, and the next step tries them again.</summary>
    /// <remarks>A refusal costs no wait, so trying at every step takes them to the disk as soon as the program lets go.</remarks>
    private void OnHeld()
    {
        if (m_HeldSteps == 0)
        {
            Log.Warning($"The save file is held by another program, so the changes wait in memory until it lets go.");
        }

        if (m_HeldSteps < HeldStepsUntilTold && ++m_HeldSteps == HeldStepsUntilTold)
        {
            m_FirstWriteFailure.TrySetResult();
        }

        m_StepsUntilRetry = 0;
    }

    private void OnWriteFailed(Exception error)
    {
        if (!m_IsFailing)
        {
            Log.Error($"Saving failed and will be tried again: {error.Message}");
        }

        m_IsFailing = true;
        m_HeldSteps = 0;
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
