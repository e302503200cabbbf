namespace Tidymart.Engine.Puppets;

/// <summary>How one part stands against its parent, in the pictures' own terms: y down, degrees clockwise.</summary>
internal readonly record struct PartPose(
    float X, float Y, float Turn, float Scale, float ScaleX, float ScaleY, float Alpha, Rig.Cutout? Cutout)
{
    /// <summary>A pose between two others, which turns the short way round and already shows the second one's picture.</summary>
    public static PartPose Blend(in PartPose from, in PartPose to, float t) => new(
        float.Lerp(from.X, to.X, t),
        float.Lerp(from.Y, to.Y, t),
        to.Turn + (MathF.IEEERemainder(from.Turn - to.Turn, 360) * (1 - t)),
        float.Lerp(from.Scale, to.Scale, t),
        float.Lerp(from.ScaleX, to.ScaleX, t),
        float.Lerp(from.ScaleY, to.ScaleY, t),
        float.Lerp(from.Alpha, to.Alpha, t),
        to.Cutout);

    public Matrix3x2 MatrixAbout(Vector2 pivot) =>
        Matrix3x2.CreateTranslation(-pivot)
        * Matrix3x2.CreateScale(Scale * ScaleX, Scale * ScaleY)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn))
        * Matrix3x2.CreateTranslation(pivot.X + X, pivot.Y + Y);
}
