/*
 * Lays the skill record out for the cloud as two arrays, owned uses and free uses.
 */
using Tidymart.Game.Data.Cloud;

namespace Tidymart.Game.Data.Modules;

/// <summary>The module of the player's skills.</summary>
public sealed class Skill : BaseModule<SkillData>
{
    /// <summary>
    /// Position alone tells the skills apart, so both arrays must keep the same order.
    /// </summary>
    protected override Dictionary<string, object> FieldsOf(SkillData data) => new()
    {
        [CloudFields.Skill] = new[] { data.hint, data.timeStop, data.shuffle, data.transform },
        [CloudFields.SkillFree] = new[] { data.freeHint, data.freeTimeStop, data.freeShuffle, data.freeTransform },
    };
}
