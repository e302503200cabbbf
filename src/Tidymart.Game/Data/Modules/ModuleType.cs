namespace Tidymart.Game.Data.Modules;

/// <summary>The data modules, as batch writes and uploads name them.</summary>
public enum ModuleType
{
    LevelPlay,
    Booster,
    Skill,
    Currency,
    GameSettings,
    Leaderboard,
    Profile,
}
