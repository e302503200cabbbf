namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>The large island on which everybody gathers, and which takes longer to break.</summary>
public sealed class StartingIsland : Island
{
    public StartingIsland()
        : base(0, "island-start") => Skeleton.Scaled(1.4f);

    public override void OnBreak()
    {
        Log.Info($"StartingIsland OnBreak");
        Break("quake");
    }
}
