namespace Tidymart.Game.Data.Counters;

/// <summary>The saved number of stars that the star chest costs next.</summary>
public static class StarChest
{
    private const int FirstTarget = 3000;
    private const int LastTarget = 5000;

    private static readonly SavedCount s_Target = new("StarChest_Target", FirstTarget, new(FirstTarget, LastTarget));

    public static int Target() => s_Target.Value;

    public static void SetTarget(int target) => s_Target.Value = target;

    public static void SetNextTarget() => SetTarget(Target() switch
    {
        FirstTarget => 3500,
        3500 => 4000,
        4000 => LastTarget,
        _ => FirstTarget,
    });
}
