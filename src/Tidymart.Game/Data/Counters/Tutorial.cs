namespace Tidymart.Game.Data.Counters;

/// <summary>How far the player has come through the lessons.</summary>
public static class Tutorial
{
    private const string Prefix = "Tutorial_";

    private static readonly SavedCount s_State = new(Prefix + "State", 0, CountRule.Levels);
    private static readonly SavedFlag s_Shuffle = new(Prefix + "Shuffle", false);

    public static int State() => s_State.Value;

    public static void SetState(int state) => s_State.Value = state;

    public static void AddState() => s_State.Add(1);

    /// <summary>Whether the lesson on the shuffle skill has been shown.</summary>
    public static bool IsShowTutShuffle() => s_Shuffle.Value;

    public static void ShowTutShuffle(bool status) => s_Shuffle.Value = status;
}
