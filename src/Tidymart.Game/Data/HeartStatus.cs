namespace Tidymart.Game.Data;

/// <summary>Which of the two countdowns of the hearts runs, if any.</summary>
public enum HeartStatus
{
    Full,
    Immortal,
    NotFull,
}
