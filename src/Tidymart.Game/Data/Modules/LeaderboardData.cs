namespace Tidymart.Game.Data.Modules;

/// <summary>The player's score, as saved.</summary>
public sealed class LeaderboardData : IHeldRecord
{
    /// <summary>All stars ever gained; spending does not lower it.</summary>
    public int starAchievement;

    public bool Hold() => CountRule.Balance.Hold(ref starAchievement);
}
