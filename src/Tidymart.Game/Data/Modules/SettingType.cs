namespace Tidymart.Game.Data.Modules;

/// <summary>The switches of the settings screen.</summary>
public enum SettingType
{
    Sound,
    Music,
    Vibration,
}
