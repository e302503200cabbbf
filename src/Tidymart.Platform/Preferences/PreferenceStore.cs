using Tidymart.Platform.Files;

namespace Tidymart.Platform.Preferences;

/// <summary>Keeps the preferences in one JSON object.</summary>
internal sealed class PreferenceStore(string path) : IPreferenceStore
{
    /// <summary>A few values, such as the country that was looked up.</summary>
    private static readonly FileRule Rule = FileRule.ReadWhole("a file of preferences", FileRule.Mebibyte);

    private readonly JsonFile<Dictionary<string, string?>> m_File = JsonFile<Dictionary<string, string?>>.Open(path, Rule);

    public bool HasKey(string key) => m_File.Value.ContainsKey(key);

    public string GetString(string key, string fallback = "") => m_File.Value.GetValueOrDefault(key) ?? fallback;

    public void SetString(string key, string value)
    {
        m_File.Value[key] = value;
        m_File.Save();
    }

    public void Clear()
    {
        m_File.Value.Clear();
        m_File.Save();
    }
}
