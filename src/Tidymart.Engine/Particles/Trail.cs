using SkiaSharp;

namespace Tidymart.Engine.Particles;

/// <summary>A tapering streak along the way that the node has just come, stamped from a round picture.</summary>
/// <param name="width">The width at the head, in the node's units.</param>
/// <param name="seconds">How long a place stays in the streak.</param>
public sealed class Trail(Picture picture, float width, float seconds) : Node
{
    private const float StampsPerWidth = 8;
    private const int MaxStampsPerStep = 16;

    private readonly Artwork m_Artwork = ArtLibrary.Current.Get(picture);
    private readonly List<(Vector2 Position, double Time)> m_Places = new((int)(seconds * Time.StepsPerSecond) + 2);
    private double m_Now;

    /// <summary>Whether the streak fades on while the game is paused.</summary>
    public bool IsRealTime { get; set; }

    /// <summary>Forgets the way so far, so that a jump to another place leaves no streak.</summary>
    public void Clear() => m_Places.Clear();

    protected override void OnDisable() => Clear();

    protected internal override void OnLateUpdate()
    {
        var delta = IsRealTime ? Time.StepSeconds : Time.Delta;
        if (delta <= 0)
        {
            return;
        }

        m_Now += delta;
        while (m_Places.Count > 0 && m_Now - m_Places[0].Time > seconds)
        {
            m_Places.RemoveAt(0);
        }

        m_Places.Add((Position, m_Now));
    }

    protected internal override void Draw(Painter painter)
    {
        var sharpAt = painter.PixelsPerUnit * width / m_Artwork.Size.X;
        for (var i = 1; i < m_Places.Count; i++)
        {
            var (from, to) = (ToLocal(m_Places[i - 1].Position), ToLocal(m_Places[i].Position));
            var stamps = Math.Min(MathF.Round(Vector2.Distance(from, to) / width * StampsPerWidth), MaxStampsPerStep);
            for (var stamp = 1; stamp <= stamps; stamp++)
            {
                var at = Vector2.Lerp(from, to, stamp / stamps);
                var age = m_Now - double.Lerp(m_Places[i - 1].Time, m_Places[i].Time, stamp / stamps);
                var strength = 1 - (float)(age / seconds);
                var radius = width * MathF.Sqrt(strength) / 2;
                var area = new SKRect(at.X - radius, -at.Y - radius, at.X + radius, -at.Y + radius);
                painter.Draw(m_Artwork, area, new Colour(1, 1, 1, strength), sharpAt);
            }
        }
    }
}
