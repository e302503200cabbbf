/*
 * Works out one property at a given clip time and returns a copy of the pose with just that
 * property replaced. Figure.Pose feeds each channel the pose left by the one before, so a later
 * track overrides an earlier one. Keys must hold at least one entry and ascend in time, since the
 * search stops at the first later key.
 */
namespace Tidymart.Engine.Puppets;

/// <summary>The keyframes of one property of one part, in order of time.</summary>
internal sealed record Channel(int Part, Channel.Property Target, Channel.Key[] Keys)
{
    internal enum Property
    {
        X,
        Y,
        Turn,
        Scale,
        ScaleX,
        ScaleY,
        Alpha,
        Picture,
    }

    public PartPose Apply(in PartPose pose, float time)
    {
        var index = 0;
        while (index + 1 < Keys.Length && Keys[index + 1].Time <= time)
        {
            index++;
        }

        var key = Keys[index];
        var value = key.Value;
        // Outside the keys the nearest value holds. Between 0 at 1 s and 10 at 3 s, a linear curve
        // gives 5 at 2 s.
        if (index + 1 < Keys.Length && time > key.Time)
        {
            var next = Keys[index + 1];
            value = float.Lerp(value, next.Value, next.Curve((time - key.Time) / (next.Time - key.Time)));
        }

        return Target switch
        {
            Property.X => pose with { X = value },
            Property.Y => pose with { Y = value },
            Property.Turn => pose with { Turn = value },
            Property.Scale => pose with { Scale = value },
            Property.ScaleX => pose with { ScaleX = value },
            Property.ScaleY => pose with { ScaleY = value },
            Property.Alpha => pose with { Alpha = value },
            _ => pose with { Cutout = key.Cutout },
        };
    }

    /// <param name="Curve">Eases the way from the key before to this one.</param>
    internal readonly record struct Key(float Time, float Value, Rig.Cutout? Cutout, Curve Curve);
}
