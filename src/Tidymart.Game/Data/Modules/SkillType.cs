namespace Tidymart.Game.Data.Modules;

/// <summary>The helps that are used during a level.</summary>
public enum SkillType
{
    Hint,
    TimeStop,
    Shuffle,
    Transform,
}
