using Tidymart.Game.Data.Cloud;

namespace Tidymart.Game.Data.Modules;

/// <summary>The module of the score by which the leaderboards rank the player.</summary>
public sealed class Leaderboard : BaseModule<LeaderboardData>
{
    protected override Dictionary<string, object> FieldsOf(LeaderboardData data) => new()
    {
        [CloudFields.StarAchievement] = data.starAchievement,
    };
}
