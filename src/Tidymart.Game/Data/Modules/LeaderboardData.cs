namespace Tidymart.Game.Data.Modules;

/// <summary>The player's score, as saved.</summary>
public sealed class LeaderboardData
{
    /// <summary>All stars ever gained; spending does not lower it.</summary>
    public int starAchievement;
}
