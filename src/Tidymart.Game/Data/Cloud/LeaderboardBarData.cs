namespace Tidymart.Game.Data.Cloud;

/// <summary>One row of a leaderboard. Its texts are other players': show them literally, and only look the ids up.</summary>
public sealed record LeaderboardBarData(string name, int rank, int point, string avatar, string frame, string country)
{
    /// <summary>The rank of a player whose place is not known.</summary>
    public const int NoRank = -1;
}
