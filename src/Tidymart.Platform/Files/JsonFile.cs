using System.Text.Json;
using Tidymart.Platform.Saves;

namespace Tidymart.Platform.Files;

/// <summary>A small record in a file of its own, read as it is opened and replaced whole or not at all.</summary>
/// <remarks>
/// A damaged file, or one larger than the rule allows, is set aside at the first save; one that cannot be read for now keeps
/// the game from starting.
/// </remarks>
internal sealed class JsonFile<T>(string path, FileRule rule)
    where T : class, new()
{
    private T? m_Value;
    private bool m_MustSetAside;

    public T Value => m_Value ??= Read();

    /// <summary>Reads the file at once, while the game starts, where a refusal can still keep it from starting.</summary>
    /// <exception cref="SaveUnavailableException">The file may be sound, but cannot be read now.</exception>
    public static JsonFile<T> Open(string path, FileRule rule)
    {
        var file = new JsonFile<T>(path, rule);
        _ = file.Value;
        return file;
    }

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

            DataFile.Replace(path, rule, json);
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
            var json = DataFile.ReadText(path, rule);
            return (json is null ? null : JsonSerializer.Deserialize<T>(json, StoredJson.Options)) ?? new();
        }
        catch (Exception error) when (error is JsonException or FileTooLargeException)
        {
            Log.Warning($"Cannot read {path}, starting it afresh: {error.Message}");
            m_MustSetAside = true;
            return new();
        }
        catch (Exception error) when (DataFile.IsDiskError(error))
        {
            throw new SaveUnavailableException("file", path, error);
        }
    }
}
