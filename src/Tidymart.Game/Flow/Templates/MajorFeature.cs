namespace Tidymart.Game.Flow.Templates;

/// <summary>The names by which remote maintenance and force-update rules know the home screen's main features.</summary>
public static class MajorFeature
{
    public const string LEADERBOARD = "leaderboard";
    public const string SHOP = "shop";
    public const string GAME_PLAY = "gameplay";
}
