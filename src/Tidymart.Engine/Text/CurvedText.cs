namespace Tidymart.Engine.Text;

/// <summary>Bends a label along an arc by moving and turning each of its characters.</summary>
public sealed record CurvedText
{
    /// <summary>Distances from the middle are counted in tenths of the text's width, so its ends lie at 5.</summary>
    private const float StepsAcross = 10;

    /// <summary>Raises every character.</summary>
    public float OffsetLineY { get; init; }

    /// <summary>Spreads the characters: the two ends move this much further apart.</summary>
    public float OffsetX { get; init; }

    /// <summary>The rise one step from the middle; negative for an arch.</summary>
    public float OffsetY { get; init; }

    /// <summary>Multiplies the rise once for every character of the text.</summary>
    public float CurveY { get; init; } = 1;

    /// <summary>The exponent of the rise over the distance from the middle.</summary>
    public float IncreaseAngleCurve { get; init; } = 2;

    /// <summary>The clockwise turn one step right of the middle, in degrees.</summary>
    public float TotalAngle { get; init; }

    /// <summary>The exponent of the turn over the distance from the middle.</summary>
    public float IncreaseAnglePerText { get; init; } = 1;

    private float Radius { get; init; }

    /// <summary>Keeps a text of any length on a circle whose centre lies below it, or above it for a negative radius.</summary>
    public static CurvedText Arch(float radius) => new() { Radius = radius };

    /// <summary>Takes a character from around the middle of its baseline to its place on the curve, y up.</summary>
    /// <param name="zeroToOnePos">Where the character stands between the text's left and right ends.</param>
    public Matrix3x2 ComputeTransformationMatrix(Vector2 charMidBaselinePos, float zeroToOnePos, int characterCount)
    {
        var fromMiddle = zeroToOnePos - 0.5f;
        var steps = Math.Abs(fromMiddle) * StepsAcross;
        var clockwise = TotalAngle * MathF.Pow(steps, IncreaseAnglePerText) * (fromMiddle > 0 ? 1 : -1);
        var rise = OffsetY * MathF.Pow(steps, IncreaseAngleCurve) * MathF.Pow(CurveY, characterCount);
        return Matrix3x2.CreateRotation(-float.DegreesToRadians(clockwise))
            * Matrix3x2.CreateTranslation(charMidBaselinePos + new Vector2(fromMiddle * OffsetX, OffsetLineY + rise));
    }

    /// <summary>The curve as it applies to a text of some width, on which an arch's rise and turn depend.</summary>
    internal CurvedText For(float textWidth)
    {
        var step = textWidth / StepsAcross;
        return Radius == 0
            ? this
            : this with { OffsetY = -step * step / (2 * Radius), TotalAngle = float.RadiansToDegrees(step / Radius) };
    }
}
