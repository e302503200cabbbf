namespace Tidymart.Game.Flow.Prepare;

/// <summary>The level at which a booster is unlocked, and what the player is told about it there.</summary>
public sealed record BoosterLesson(BoosterType Type, int Level, string Text)
{
    /// <summary>In the order of their levels.</summary>
    public static IReadOnlyList<BoosterLesson> All { get; } =
    [
        new(BoosterType.Hammer, 2, "Booster Hammer Tut"),
        new(BoosterType.Clock, 4, "Booster Clock Tut"),
        new(BoosterType.Bonus, 6, "Booster Bonus Tut"),
    ];

    /// <summary>The lesson that the player's next level begins with, if any.</summary>
    public static BoosterLesson? Pending =>
        All.FirstOrDefault(lesson => lesson.Level == Player.LevelPlay.level && lesson.Level == Tutorial.State());

    public static BoosterLesson Of(BoosterType type) => All.First(lesson => lesson.Type == type);
}
