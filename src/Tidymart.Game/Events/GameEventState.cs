namespace Tidymart.Game.Events;

/// <summary>Where the player stands with a live event. The values are saved.</summary>
public enum GameEventState
{
    InActive = 0,

    /// <summary>A window is open, and the player may join.</summary>
    Register = 1,

    /// <summary>The player's race is running.</summary>
    Join = 2,

    /// <summary>The race is over, and its result waits to be taken.</summary>
    Finish = 3,
}
