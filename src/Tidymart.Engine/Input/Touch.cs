namespace Tidymart.Engine.Input;

/// <summary>The one touch in this step, for code that polls it.</summary>
public static class Touch
{
    public static TouchPhase Phase => Router.Phase;

    /// <summary>Where the touch is or last was, in world units.</summary>
    public static Vector2 Position => Camera.ToWorld(Router.ScreenPosition);

    /// <summary>Whether the touch began on a node that blocks touches, and so is not meant for the board behind.</summary>
    public static bool BeganOnUi => Router.BeganOnUi;

    private static InputRouter Router => World.Current.Input;
}
