namespace Tidymart.Platform.Preferences;

/// <summary>A few texts kept apart from the save, each written as soon as it is set.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    string GetString(string key, string fallback = "");

    void SetString(string key, string value);

    void Clear();
}
