namespace Tidymart.Engine.Drawing;

/// <summary>The part of the world that fills the screen.</summary>
public static class Camera
{
    /// <summary>Half the height in world units that a scene shows unless it says otherwise.</summary>
    public const float DefaultHalfHeight = 12;

    /// <summary>The world point in the middle of the screen.</summary>
    public static Vector2 Position
    {
        get => Viewpoint.Position;
        set => Viewpoint.Position = value;
    }

    /// <summary>Half the height of the view, in world units.</summary>
    public static float HalfHeight
    {
        get => Viewpoint.HalfHeight;
        set => Viewpoint.HalfHeight = value;
    }

    /// <summary>What is on screen, in world units.</summary>
    public static Rect View => new(ToWorld(new Vector2(0, Screen.Height)), ToWorld(new Vector2(Screen.Width, 0)));

    private static Viewpoint Viewpoint => World.Current.Viewpoint;

    public static Vector2 ToWorld(Vector2 screen) => Viewpoint.ToWorld(screen);

    public static Vector2 ToScreen(Vector2 world) => Vector2.Transform(world, Viewpoint.WorldToScreen);
}
