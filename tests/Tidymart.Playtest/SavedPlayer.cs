using Tidymart.Game.Data.Modules;
using Tidymart.Platform.Saves;

namespace Tidymart.Playtest;

/// <summary>The player's records as a save store holds them; one that was never saved reads as a new player's.</summary>
public sealed class SavedPlayer(ISaveStore saves)
{
    public int Level => LevelPlay.level;

    public int WinStreak => LevelPlay.winstreak;

    public int Hearts => LevelPlay.heart;

    public int Coins => Load<CurrencyData>(ModuleType.Currency).coin;

    public int Stars => Load<CurrencyData>(ModuleType.Currency).star;

    /// <summary>The score on the leaderboards.</summary>
    public int Score => Load<LeaderboardData>(ModuleType.Leaderboard).starAchievement;

    public LevelPlayData LevelPlay => Load<LevelPlayData>(ModuleType.LevelPlay);

    public SkillData Skills => Load<SkillData>(ModuleType.Skill);

    public BoosterData Boosters => Load<BoosterData>(ModuleType.Booster);

    public GameSettingsData Settings => Load<GameSettingsData>(ModuleType.GameSettings);

    public ProfileData Profile => Load<ProfileData>(ModuleType.Profile);

    private T Load<T>(ModuleType module)
        where T : new() => saves.Load($"{module}", new T());
}
