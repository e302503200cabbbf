/*
 * Steps the enrolled bodies while at least one may still move. Each update takes a snapshot of the
 * simulated boxes, sorts it from the lowest up, finds each box's support among those before it,
 * and lets Body.Fall move it. Once all rest, updates do nothing until Wake is called, as
 * enrolling, dismissing or switching simulation does.
 */
namespace Tidymart.Engine.Physics;

/// <summary>An endless floor at the node's height that pulls <see cref="Body"/> boxes down and stacks them.</summary>
public sealed class Ground : Node
{
    /// <summary>Boxes that overlap sideways by less than this, in world units, slide past each other.</summary>
    private const float SideClearance = 0.1f;

    private readonly List<Body> m_Bodies = [];
    private readonly List<Body> m_BottomUp = [];
    private bool m_IsAwake;

    /// <summary>World units per second squared.</summary>
    public float Gravity { get; init; } = 30;

    internal void Enrol(Body body)
    {
        m_Bodies.Add(body);
        Wake();
    }

    internal void Dismiss(Body body)
    {
        m_Bodies.Remove(body);
        Wake();
    }

    internal void Wake() => m_IsAwake = true;

    protected internal override void OnUpdate()
    {
        if (!m_IsAwake || Time.Delta <= 0)
        {
            return;
        }

        // Cleared before the falls, so that a Wake from a Landed listener during the loop survives
        // into the next update.
        m_IsAwake = false;
        SortBottomUp();
        for (var i = 0; i < m_BottomUp.Count; i++)
        {
            var (top, support) = SupportOf(i);
            m_BottomUp[i].Fall(Gravity, Time.Delta, top, support);
            m_IsAwake |= !m_BottomUp[i].IsResting;
        }
    }

    private void SortBottomUp()
    {
        m_BottomUp.Clear();
        foreach (var body in m_Bodies)
        {
            if (body.IsSimulated)
            {
                body.BeginStep();
                m_BottomUp.Add(body);
            }
        }

        // Lowest first, so that a support has already moved in this step when the boxes above it
        // are tested.
        m_BottomUp.Sort(static (a, b) => a.Box.Min.Y.CompareTo(b.Box.Min.Y));
    }

    private (float Top, Body? Support) SupportOf(int index)
    {
        var box = m_BottomUp[index].Box;
        (float Top, Body? Support) highest = (Position.Y, null);
        for (var i = 0; i < index; i++)
        {
            var lower = m_BottomUp[i].Box;
            // Boxes spanning 0 to 1 and 0.95 to 2 overlap by 0.05, too little to support each
            // other.
            if (lower.Max.Y > highest.Top && Math.Min(box.Max.X, lower.Max.X) - Math.Max(box.Min.X, lower.Min.X) > SideClearance)
            {
                highest = (lower.Max.Y, m_BottomUp[i]);
            }
        }

        return highest;
    }
}
