/*
 * Mirrors four settings in the cloud document; languageFirstChange is left out, so BaseModule
 * saves it but never uploads it.
 */
using Tidymart.Game.Data.Cloud;

namespace Tidymart.Game.Data.Modules;

/// <summary>The module of the player's settings.</summary>
public sealed class GameSettings : BaseModule<GameSettingsData>
{
    protected override Dictionary<string, object> FieldsOf(GameSettingsData data) => new()
    {
        [CloudFields.Music] = data.music,
        [CloudFields.Sound] = data.sound,
        [CloudFields.Vibration] = data.vibration,
        [CloudFields.Language] = data.language,
    };
}
