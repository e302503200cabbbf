namespace Tidymart.Game.Flow.Skills;

/// <summary>What the player has of a skill, as its button shows it.</summary>
public enum SkillButtonState
{
    Unknown,
    Free,
    Available,
    Unavailable,
}
