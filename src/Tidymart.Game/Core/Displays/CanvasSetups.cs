namespace Tidymart.Game.Core.Displays;

/// <summary>Scales a node laid out for another screen size, by the screen's width, its height or a blend.</summary>
/// <param name="aspectRange">The lowest and the highest ratio of width to height that are told apart.</param>
/// <param name="matchRange">The blend at those two ratios: 0 follows the width and 1 the height.</param>
public sealed class CanvasSetups(Vector2 aspectRange, Vector2 matchRange) : Component
{
    public float GetMatch(float aspect) => float.Lerp(
        matchRange.X,
        matchRange.Y,
        (Math.Clamp(aspect, aspectRange.X, aspectRange.Y) - aspectRange.X) / (aspectRange.Y - aspectRange.X));

    protected override void OnCreate()
    {
        var (fit, match) = (Screen.Size / Host.Size, GetMatch(Screen.Aspect));
        Host.Scaled(MathF.Pow(fit.X, 1 - match) * MathF.Pow(fit.Y, match));
    }
}
