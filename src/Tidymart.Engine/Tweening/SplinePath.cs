/*
 * Samples the curve ten times per segment at construction and adds up the chords between samples.
 * At looks a distance up in that table and passes AtSample the sample position it finds. The
 * points array is kept, not copied, so changing it later would leave the table stale.
 */
namespace Tidymart.Engine.Tweening;

/// <summary>A Catmull-Rom spline through points, travelled at an even speed.</summary>
public sealed class SplinePath
{
    private const int SamplesPerSegment = 10;

    private readonly Vector2[] m_Points;
    private readonly float[] m_Distances;

    public SplinePath(params Vector2[] points)
    {
        m_Points = points;
        m_Distances = new float[((points.Length - 1) * SamplesPerSegment) + 1];
        for (var i = 1; i < m_Distances.Length; i++)
        {
            m_Distances[i] = m_Distances[i - 1] + Vector2.Distance(AtSample(i - 1), AtSample(i));
        }
    }

    /// <summary>The point at a fraction of the path's length.</summary>
    public Vector2 At(float fraction)
    {
        if (fraction <= 0 || fraction >= 1 || m_Distances[^1] == 0)
        {
            return fraction <= 0 ? m_Points[0] : m_Points[^1];
        }

        var distance = fraction * m_Distances[^1];
        var found = Array.BinarySearch(m_Distances, distance);
        if (found >= 0)
        {
            return AtSample(found);
        }

        // The complement is the first entry beyond the distance: with entries 0, 2, 5, a distance
        // of 3 gives 2, so before is 1 and the sample 1.33.
        var before = ~found - 1;
        return AtSample(before + ((distance - m_Distances[before]) / (m_Distances[before + 1] - m_Distances[before])));
    }

    private Vector2 AtSample(float sample)
    {
        // The last sample stays in the last segment, with t at 1.
        var segment = Math.Min((int)(sample / SamplesPerSegment), m_Points.Length - 2);
        var t = (sample / SamplesPerSegment) - segment;
        var (a, b, c, d) = (Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2));
        return b + (0.5f * t * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a))))));
    }

    /// <summary>
    /// Repeats an end point where an end segment lacks an outer neighbour.
    /// </summary>
    private Vector2 Point(int index) => m_Points[Math.Clamp(index, 0, m_Points.Length - 1)];
}
