using System.Text.Json;

namespace Tidymart.Platform.Files;

/// <summary>A small record in a file of its own, read on first use and replaced whole or not at all.</summary>
internal sealed class JsonFile<T>(string path)
    where T : class, new()
{
    private T? m_Value;
    private bool m_MustSetAside;

    public T Value => m_Value ??= Read();

    /// <summary>Writes the value; when that fails it is logged, and the value lives on in memory.</summary>
    public bool Save()
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(Value, StoredJson.Options);
        try
        {
            if (m_MustSetAside)
            {
                DataFile.SetAside(path);
                m_MustSetAside = false;
            }

            var draft = path + ".new";
            File.WriteAllBytes(draft, json);
            File.Move(draft, path, overwrite: true);
            return true;
        }
        catch (Exception error) when (DataFile.IsDiskError(error))
        {
            Log.Error($"Cannot write {path}: {error.Message}");
            return false;
        }
    }

    private T Read()
    {
        try
        {
            var stored = File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path), StoredJson.Options) : null;
            return stored ?? new();
        }
        catch (Exception error) when (error is JsonException || DataFile.IsDiskError(error))
        {
            Log.Warning($"Cannot read {path}, starting it afresh: {error.Message}");
            m_MustSetAside = true;
            return new();
        }
    }
}
