namespace Tidymart.Playtest;

/// <summary>Keeps a thread inside the world that it used last, of those that it still plays.</summary>
internal static class ThreadWorlds
{
    [ThreadStatic]
    private static List<World>? s_Worlds;

    [ThreadStatic]
    private static World.Scope? s_Scope;

    private static List<World> Worlds => s_Worlds ??= [];

    public static World Enter(World world)
    {
        if (Worlds.Count == 0 || Worlds[^1] != world)
        {
            Worlds.Remove(world);
            Worlds.Add(world);
            EnterLast();
        }

        return world;
    }

    public static void Leave(World world)
    {
        Worlds.Remove(world);
        EnterLast();
    }

    private static void EnterLast()
    {
        s_Scope?.Dispose();
        s_Scope = Worlds.LastOrDefault()?.Enter();
    }
}
