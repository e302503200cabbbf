/*
 * Mirrors the boosters in the cloud document as three arrays, which BaseModule asks for whenever
 * it reads, writes or uploads the record.
 */
using Tidymart.Game.Data.Cloud;

namespace Tidymart.Game.Data.Modules;

/// <summary>The module of the player's boosters.</summary>
public sealed class Booster : BaseModule<BoosterData>
{
    /// <summary>
    /// Position identifies the booster: hammer, bonus, clock, matching the order of BoosterType.
    /// </summary>
    protected override Dictionary<string, object> FieldsOf(BoosterData data) => new()
    {
        [CloudFields.Booster] = new[] { data.hammer, data.bonus, data.clock },
        [CloudFields.BoosterFree] = new[] { data.freeHammer, data.freeBonus, data.freeClock },
        [CloudFields.BoosterUnlimited] =
            Array.ConvertAll(Enum.GetValues<BoosterType>(), type => CloudFields.ToText(data.Unlimited(type))),
    };
}
