/*
 * Maps between world units, y up, and screen units, y down, from a position and a half height;
 * WorldToScreen and ToWorld must stay inverses, or touches miss what is drawn.
 */
namespace Tidymart.Engine.Drawing;

/// <summary>The state behind <see cref="Camera"/>.</summary>
internal sealed class Viewpoint
{
    public Vector2 Position { get; set; }

    public float HalfHeight { get; set; } = Camera.DefaultHalfHeight;

    /// <summary>
    /// A half height of 9.6 gives 19.2 / 1920 = 0.01.
    /// </summary>
    public float UnitsPerScreenUnit => 2 * HalfHeight / Screen.Height;

    public Matrix3x2 WorldToScreen => Matrix3x2.CreateTranslation(-Position)
        * Matrix3x2.CreateScale(1 / UnitsPerScreenUnit, -1 / UnitsPerScreenUnit)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Vector2 ToWorld(Vector2 screen) => Position + ((screen - (Screen.Size / 2)) * new Vector2(1, -1) * UnitsPerScreenUnit);

    public void Reset() => (Position, HalfHeight) = (Vector2.Zero, Camera.DefaultHalfHeight);
}
