namespace Tidymart.Game.SecondMode.Records;

/// <summary>The player's saved progress in Plumstall.</summary>
public static class PS_GameData
{
    /// <summary>The authored levels, numbered from 0; after the last they start over.</summary>
    public const int LevelCount = 30;

    public const string m_Key = "Plumstall_";

    private static readonly SavedCount s_Level = new(m_Key + "Level", 0, CountRule.Levels);

    public static int Level() => s_Level.Value;

    public static void SetLevel(int amount) => s_Level.Value = amount;

    /// <summary>Moves on by some levels, which counts as one win towards the level chest.</summary>
    public static void AddLevel(int amount)
    {
        s_Level.Add(amount);
        LevelChest.AddLevelCollected();
    }
}
