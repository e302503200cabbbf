namespace Tidymart.Game.Events;

/// <summary>What the length of a race is given in.</summary>
public enum TimeUnit
{
    Second,
    Minute,
    Hour,
    Day,
}
