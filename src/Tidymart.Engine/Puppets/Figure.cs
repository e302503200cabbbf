using SkiaSharp;

namespace Tidymart.Engine.Puppets;

/// <summary>The parts of one puppet as they stand now: dressed in its skins and posed by its clips.</summary>
internal sealed class Figure(Rig rig)
{
    private readonly PartPose[] m_Dressed = [.. rig.Parts.Select(part => part.Rest)];
    private readonly PartPose[] m_Poses = new PartPose[rig.Parts.Length];
    private readonly PartPose[] m_Remembered = new PartPose[rig.Parts.Length];
    private readonly (Matrix3x2 Matrix, float Alpha)[] m_Placed = new (Matrix3x2, float)[rig.Parts.Length];

    /// <summary>Takes off all skins and puts on the given pictures; of two for one part the later wins.</summary>
    public void Dress(IEnumerable<(int Part, Rig.Cutout? Cutout)> pictures)
    {
        for (var i = 0; i < m_Dressed.Length; i++)
        {
            m_Dressed[i] = rig.Parts[i].Rest;
        }

        foreach (var (part, cutout) in pictures)
        {
            m_Dressed[part] = m_Dressed[part] with { Cutout = cutout };
        }
    }

    /// <summary>Keeps the present pose, for later ones to be blended from.</summary>
    public void Remember() => m_Poses.CopyTo(m_Remembered, 0);

    /// <param name="blend">How far the figure has got from the remembered pose to the tracks', from 0 to 1.</param>
    public void Pose(ReadOnlySpan<Playback?> tracks, float blend)
    {
        m_Dressed.CopyTo(m_Poses, 0);
        foreach (var playback in tracks)
        {
            foreach (var channel in playback?.Clip.Channels ?? [])
            {
                m_Poses[channel.Part] = channel.Apply(m_Poses[channel.Part], playback!.ClipTime);
            }
        }

        foreach (var index in rig.ParentsFirst)
        {
            var part = rig.Parts[index];
            var pose = m_Poses[index] = blend < 1 ? PartPose.Blend(m_Remembered[index], m_Poses[index], blend) : m_Poses[index];
            var (matrix, alpha) = part.Parent == Rig.NoParent ? (Matrix3x2.Identity, 1) : m_Placed[part.Parent];
            m_Placed[index] = (pose.MatrixAbout(part.Pivot) * matrix, alpha * Math.Clamp(pose.Alpha, 0, 1));
        }
    }

    /// <summary>Draws the figure as large as fits the node's rectangle.</summary>
    public void Draw(Painter painter)
    {
        var bounds = painter.Bounds;
        var scale = Math.Min(bounds.Width / rig.Size.X, bounds.Height / rig.Size.Y);
        var fit = Matrix3x2.CreateTranslation(-rig.Size / 2) * Matrix3x2.CreateScale(scale);
        fit.Translation += new Vector2(bounds.MidX, bounds.MidY);
        for (var i = 0; i < m_Poses.Length; i++)
        {
            var m = m_Placed[i].Matrix * fit;
            if (m_Poses[i].Cutout is { } cutout && m_Placed[i].Alpha > 0 && m.GetDeterminant() != 0)
            {
                painter.Canvas.Save();
                painter.Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
                painter.Draw(cutout.Artwork, cutout.Area, new Colour(1, 1, 1, m_Placed[i].Alpha), painter.PixelsPerUnit * scale);
                painter.Canvas.Restore();
            }
        }
    }
}
