namespace Tidymart.Game.Board.Records;

/// <summary>How sparing the dealer is with goods that complete a triple.</summary>
public enum Difficulty
{
    Easy,
    Normal,
    Hard,
    SuperHard,
}
