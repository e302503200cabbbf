namespace Tidymart.Game.Flow.Prepare;

/// <summary>What a <see cref="BoosterButton"/> shows.</summary>
public enum BoosterButtonState
{
    Unknown,
    Free,
    Unlimited,
    Available,
    Unavailable,
    Using,
}
