namespace Tidymart.Game.Data.Modules;

/// <summary>The player's settings, as saved.</summary>
public sealed class GameSettingsData : IHeldRecord
{
    public bool music = true;
    public bool sound = true;
    public bool vibration = true;
    public string language = "en-US";

    /// <summary>Whether the player has chosen a language; until then the device's is used.</summary>
    public bool languageFirstChange;

    /// <summary>Nothing to hold: the language is checked where it is chosen, against the languages there are.</summary>
    public bool Hold() => false;

    public bool GetElement(SettingType type) => type switch
    {
        SettingType.Sound => sound,
        SettingType.Music => music,
        SettingType.Vibration => vibration,
        _ => false,
    };

    public void SetElement(SettingType type, bool isOn)
    {
        switch (type)
        {
            case SettingType.Sound: sound = isOn; break;
            case SettingType.Music: music = isOn; break;
            case SettingType.Vibration: vibration = isOn; break;
        }
    }
}
