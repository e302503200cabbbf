namespace Tidymart.Game.Board;

/// <summary>Brings pictures, texts and effects, which are drawn in canvas-sized units, into the board's world units.</summary>
public static class BoardUnits
{
    public const float PerArtUnit = 0.01f;

    /// <summary>A picture at its natural size.</summary>
    public static Image Art(Picture picture) => new(picture) { UnitScale = PerArtUnit };
}
