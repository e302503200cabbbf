using Tidymart.Game.Levels;

namespace Tidymart.Game.Flow.Prepare;

/// <summary>What the player is told about a booster at the level that unlocks it.</summary>
public sealed record BoosterLesson(BoosterType Type, string Text)
{
    /// <summary>In the order of their levels.</summary>
    public static IReadOnlyList<BoosterLesson> All { get; } =
    [
        new(BoosterType.Hammer, "Booster Hammer Tut"),
        new(BoosterType.Clock, "Booster Clock Tut"),
        new(BoosterType.Bonus, "Booster Bonus Tut"),
    ];

    /// <summary>The lesson that the player's next level begins with, if any.</summary>
    public static BoosterLesson? Pending =>
        All.FirstOrDefault(lesson => lesson.Level == Player.LevelPlay.level && lesson.Level == Tutorial.State());

    public int Level => Type.LessonLevel;
}
