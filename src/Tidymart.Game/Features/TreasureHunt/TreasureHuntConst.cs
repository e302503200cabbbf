namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>The fixed numbers of the treasure hunt.</summary>
public static class TreasureHuntConst
{
    /// <summary>The levels to win, one for each island.</summary>
    public const int REQUIRED = 7;

    /// <summary>The coins that those who finish share.</summary>
    public const int REWARD = 10000;

    /// <summary>Those who set out, the player included.</summary>
    public const int NUM_PLAYER = 100;

    /// <summary>The seconds from joining to the end.</summary>
    public const int EVENT_TIME = 86400;

    public const int LEVEL_UNLOCK = 10;
}
