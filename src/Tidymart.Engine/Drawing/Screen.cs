namespace Tidymart.Engine.Drawing;

/// <summary>
/// The portrait canvas that the game knows as its screen, whatever the window's size. Its origin is the top left.
/// </summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;
    public const float Aspect = Width / Height;

    public static Vector2 Size => new(Width, Height);
}
