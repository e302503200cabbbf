namespace Tidymart.Game.Data;

/// <summary>The short way to the live records of <see cref="DataManager"/>: change one in place, then save it.</summary>
public static class Player
{
    public static LevelPlayData LevelPlay => DataManager.Instance.GetData<LevelPlayData>();

    public static GameSettingsData Settings => DataManager.Instance.GetData<GameSettingsData>();

    public static CurrencyData Currency => DataManager.Instance.GetData<CurrencyData>();

    public static LeaderboardData Leaderboard => DataManager.Instance.GetData<LeaderboardData>();

    public static SkillData Skills => DataManager.Instance.GetData<SkillData>();

    public static BoosterData Boosters => DataManager.Instance.GetData<BoosterData>();

    public static ProfileData Profile => DataManager.Instance.GetData<ProfileData>();

    public static IDataHandler<T> Module<T>() => DataManager.Instance.GetModule<T>();

    /// <summary>Saves a record, uploads it, and tells its listeners.</summary>
    public static void Commit<T>()
    {
        Module<T>().WriteData(upload: true);
        Module<T>().OnDataChange();
    }

    /// <summary>Listens to a record's changes for as long as the owner lives.</summary>
    public static void Watch<T>(Node owner, Action<T> listener)
    {
        var module = Module<T>();
        module.AddAction(listener);
        owner.WhenDestroyed(() => module.RemoveAction(listener));
    }
}
