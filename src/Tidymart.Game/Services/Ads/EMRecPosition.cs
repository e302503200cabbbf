namespace Tidymart.Game.Services.Ads;

/// <summary>Where the medium rectangle is placed; only the top and bottom centres can be created.</summary>
public enum EMRecPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
