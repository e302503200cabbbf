namespace Tidymart.Game.Board.Records;

/// <summary>The kind of a level, which picks its theme and its pay.</summary>
public enum LevelType
{
    Easy,
    Hard,
    Bonus,
    SuperHard,
}
