namespace Tidymart.Game.Levels;

/// <summary>Helpers that both game modes share.</summary>
public static class Utilities
{
    /// <summary>Puts a list into a random order, in place; every order is equally likely.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = Rng.Range(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }
}
