namespace Tidymart.Game.Events.Leaderboards;

/// <summary>Whom a leaderboard ranks: all players, or those of the player's country.</summary>
public enum LBBoardType
{
    World,
    Country,
}
