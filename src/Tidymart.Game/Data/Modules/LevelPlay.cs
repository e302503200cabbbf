/*
 * Builds the cloud fields of the level record, adding the piggy bank's coin count, which comes
 * from outside the record.
 */
using Tidymart.Game.Data.Cloud;

namespace Tidymart.Game.Data.Modules;

/// <summary>The module of the player's level and hearts.</summary>
public sealed class LevelPlay : BaseModule<LevelPlayData>
{
    /// <summary>
    /// Reading either heart moment applies its rule in place, so building the map can change the
    /// record.
    /// </summary>
    protected override Dictionary<string, object> FieldsOf(LevelPlayData data) => new()
    {
        [CloudFields.Level] = data.level,
        [CloudFields.WinStreak] = data.winstreak,
        [CloudFields.Heart] = data.heart,
        [CloudFields.HeartRefill] = CloudFields.ToText(data.heartRefill),
        [CloudFields.HeartImmortal] = CloudFields.ToText(data.heartImmortal),
        [CloudFields.PiggyCoin] = PiggyBank.Coin(),
    };
}
