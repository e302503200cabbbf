namespace Tidymart.Game.Events;

/// <summary>The kinds of live event. The values are saved.</summary>
public enum TypeGameEvent
{
    Nothing = 0,
    StarRush = 1,
    ToyRace = 2,
}
