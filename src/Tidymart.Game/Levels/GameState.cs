namespace Tidymart.Game.Levels;

/// <summary>Where a level of either game mode stands. The clock runs only in <see cref="Play"/>.</summary>
public enum GameState
{
    Ready = 0,
    Pause = Ready,
    Play = 1,
    End = 2,
    Win = 3,
    Lose = 4,
}
