namespace Tidymart.Game.Flow.Flights;

/// <summary>The waypoints along which icons fly, in world units. Each path bends to a random side.</summary>
public static class Arcs
{
    private const float BalancedBend = 0.2f;

    /// <summary>A path that swings out half-way and enters the target from just below it.</summary>
    public static Vector2[] Balanced(Vector2 start, Vector2 target)
    {
        var span = Span(start, target);
        var middle = Bend(start, target, new Vector2(Math.Max(span.X, span.Y)) * RandomSide(BalancedBend));
        var aside = Math.Clamp(Math.Abs(target.X - middle.X) / 1.3f, 0.3f, 0.85f);
        return [middle, target + new Vector2(middle.X < start.X ? -aside : aside, -1), target];
    }

    /// <summary>A path with one bend, whose depth is a share of the distance.</summary>
    public static Vector2[] Simple(Vector2 start, Vector2 target, float bend) =>
        [Bend(start, target, Span(start, target) * RandomSide(bend)), target];

    /// <summary>The distance on each axis, limited so that short flights still curve and long ones stay on screen.</summary>
    private static Vector2 Span(Vector2 start, Vector2 target)
    {
        var distance = Vector2.Abs(target - start);
        return new Vector2(Math.Clamp(distance.X, 2.5f, 4), distance.Y < 2 ? 1 : Math.Min(distance.Y, 5));
    }

    private static Vector2 Bend(Vector2 start, Vector2 target, Vector2 by) =>
        ((start + target) / 2) + (target.X > start.X ? by with { Y = -by.Y } : by);

    private static float RandomSide(float bend) => Rng.Value > 0.5f ? bend : -bend;
}
