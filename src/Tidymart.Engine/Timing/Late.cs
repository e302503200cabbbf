namespace Tidymart.Engine.Timing;

/// <summary>The late policy that needs no code of its own, for an answer that comes after its wait gave up on it.</summary>
public static class Late
{
    /// <summary>Drops the answer: only for one that holds nothing to release, and whose news nobody needs any more.</summary>
    public static void Drop<T>(T answer)
    {
    }
}
