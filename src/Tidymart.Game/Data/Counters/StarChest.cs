namespace Tidymart.Game.Data.Counters;

/// <summary>The saved number of stars that the star chest costs next.</summary>
public static class StarChest
{
    /// <summary>The targets that the chest takes in turn, each with the contents that it pays for.</summary>
    private static readonly int[] s_Targets = [3000, 3500, 4000, 5000];

    private static readonly SavedCount s_Target = new("StarChest_Target", s_Targets[0], CountRule.OneOf(s_Targets));

    public static int Target() => s_Target.Value;

    public static void SetTarget(int target) => s_Target.Value = target;

    /// <summary>The next target on the ladder, and the first again after the last.</summary>
    public static void SetNextTarget() => SetTarget(s_Targets[(Array.IndexOf(s_Targets, Target()) + 1) % s_Targets.Length]);
}
