namespace Tidymart.Game.Levels;

/// <summary>The levels that teach skills and boosters; a lesson is pending while the tutorial's step is its level.</summary>
public static class Lessons
{
    extension(SkillType skill)
    {
        public int UnlockLevel => skill switch
        {
            SkillType.Hint => 1,
            SkillType.Transform => 3,
            SkillType.TimeStop => 5,
            _ => 7,
        };
    }

    extension(BoosterType booster)
    {
        public int LessonLevel => booster switch
        {
            BoosterType.Hammer => 2,
            BoosterType.Clock => 4,
            _ => 6,
        };
    }

    /// <summary>The skill that a level unlocks, if any.</summary>
    public static SkillType? SkillOf(int level) =>
        Enum.GetValues<SkillType>().Where(skill => skill.UnlockLevel == level).Cast<SkillType?>().FirstOrDefault();
}
