/*
 * Keeps two separate counts for each skill, owned uses and free uses, and reaches them by skill
 * type through switches. Add and AddFree read the current count, sum it within the rule for uses,
 * and write it back through Set and SetFree. Those two store the amount as given, so the bounds
 * come from the sum or from a later Hold.
 */
namespace Tidymart.Game.Data.Modules;

/// <summary>The uses of each skill that the player has, as saved, each held to what play and purchases can bring.</summary>
public sealed class SkillData : IHeldRecord
{
    public int hint;
    public int timeStop;
    public int shuffle;
    public int transform;
    /// <summary>
    /// A new record starts with one free use of each skill and no owned ones.
    /// </summary>
    public int freeHint = 1;
    public int freeTimeStop = 1;
    public int freeShuffle = 1;
    public int freeTransform = 1;

    /// <summary>
    /// The single | runs every hold even after one reports a change; || would stop there and leave
    /// the later counts unheld.
    /// </summary>
    public bool Hold() => CountRule.Uses.Hold(ref hint) | CountRule.Uses.Hold(ref timeStop)
        | CountRule.Uses.Hold(ref shuffle) | CountRule.Uses.Hold(ref transform) | CountRule.Uses.Hold(ref freeHint)
        | CountRule.Uses.Hold(ref freeTimeStop) | CountRule.Uses.Hold(ref freeShuffle) | CountRule.Uses.Hold(ref freeTransform);

    /// <summary>The uses owned, free ones apart.</summary>
    public int Amount(SkillType type) => type switch
    {
        SkillType.Hint => hint,
        SkillType.TimeStop => timeStop,
        SkillType.Shuffle => shuffle,
        SkillType.Transform => transform,
        _ => 0,
    };

    /// <summary>
    /// A type outside the four matches no case and changes nothing.
    /// </summary>
    public void Set(SkillType type, int amount)
    {
        switch (type)
        {
            case SkillType.Hint: hint = amount; break;
            case SkillType.TimeStop: timeStop = amount; break;
            case SkillType.Shuffle: shuffle = amount; break;
            case SkillType.Transform: transform = amount; break;
        }
    }

    /// <summary>Adds uses or takes them, within what play and purchases can bring.</summary>
    public void Add(SkillType type, int amount) => Set(type, CountRule.Uses.Sum(Amount(type), amount));

    /// <summary>
    /// Free uses are left out: 2 hints and 1 shuffle give 3, whatever the free counts.
    /// </summary>
    public int TotalAmount() => hint + timeStop + shuffle + transform;

    /// <summary>Whether a free use is left.</summary>
    public bool Free(SkillType type) => FreeAmount(type) > 0;

    public int FreeAmount(SkillType type) => type switch
    {
        SkillType.Hint => freeHint,
        SkillType.TimeStop => freeTimeStop,
        SkillType.Shuffle => freeShuffle,
        SkillType.Transform => freeTransform,
        _ => 0,
    };

    public void SetFree(SkillType type, int amount)
    {
        switch (type)
        {
            case SkillType.Hint: freeHint = amount; break;
            case SkillType.TimeStop: freeTimeStop = amount; break;
            case SkillType.Shuffle: freeShuffle = amount; break;
            case SkillType.Transform: freeTransform = amount; break;
        }
    }

    /// <summary>
    /// A negative amount takes free uses; the owned count stays as it is.
    /// </summary>
    public void AddFree(SkillType type, int amount) => SetFree(type, CountRule.Uses.Sum(FreeAmount(type), amount));
}
