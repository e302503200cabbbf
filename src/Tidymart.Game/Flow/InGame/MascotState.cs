namespace Tidymart.Game.Flow.InGame;

/// <summary>The mascot's moods. Sleepy, Win and Lose last until another is set; the others play once.</summary>
public enum MascotState
{
    Idle = 0,
    Sad = 1,
    Sleepy = 2,
    Win = 3,
    Lose = 4,
    Happy = 5,
    Tap = 6,
}
