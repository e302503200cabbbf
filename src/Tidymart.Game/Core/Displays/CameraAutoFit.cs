namespace Tidymart.Game.Core.Displays;

/// <summary>Zooms the camera so that a reference rectangle fills the screen, keeping the view's lower edge where it is.</summary>
/// <param name="rink">The node whose size in the world is the area to show.</param>
public sealed class CameraAutoFit(Node rink, CameraAutoFit.FitType fitType = CameraAutoFit.FitType.Area) : Component
{
    private const float LowerEdge = -Camera.DefaultHalfHeight;

    public enum FitType
    {
        Height,
        Width,

        /// <summary>Whichever of the two shows the whole rectangle.</summary>
        Area,
    }

    private float HalfHeightByHeight => rink.Size.Y * rink.WorldScale.Y / 2;

    private float HalfHeightByWidth => rink.Size.X * rink.WorldScale.X / Screen.Aspect / 2;

    /// <summary>What <see cref="FitArea"/> shows for a rectangle of a size, in world units.</summary>
    public static Rect ViewOfArea(Vector2 size)
    {
        var height = Math.Max(size.Y, size.X / Screen.Aspect);
        var halfWidth = height * Screen.Aspect / 2;
        return new Rect(new Vector2(-halfWidth, LowerEdge), new Vector2(halfWidth, LowerEdge + height));
    }

    public void Initialize()
    {
        switch (fitType)
        {
            case FitType.Height:
                FitHeight();
                break;
            case FitType.Width:
                FitWidth();
                break;
            case FitType.Area:
                FitArea();
                break;
        }
    }

    public void FitHeight() => Show(HalfHeightByHeight);

    public void FitWidth() => Show(HalfHeightByWidth);

    public void FitArea() => Show(Math.Max(HalfHeightByHeight, HalfHeightByWidth));

    private static void Show(float halfHeight) =>
        (Camera.HalfHeight, Camera.Position) = (halfHeight, new Vector2(0, LowerEdge + halfHeight));
}
