namespace Tidymart.Engine.UI;

/// <summary>Follows a drag along one axis for a scrolling view, and gives way ever less beyond its ends.</summary>
internal sealed class Swipe
{
    /// <summary>The share of each step's speed that goes into the smoothed one.</summary>
    private const float SpeedSmoothing = 0.35f;
    private const float MaxUnitsPerSecond = 8000;
    private const float MaxOvershootUnits = 320;

    private float m_StartTouch;
    private float m_StartDistance;
    private float m_LastTouch;

    public bool IsActive { get; private set; }

    /// <summary>In units per second, positive towards the end.</summary>
    public float Speed { get; private set; }

    /// <param name="touch">Where the touch is along the axis, growing as it scrolls towards the end.</param>
    public void Begin(float touch, float distance) =>
        (IsActive, Speed, m_StartTouch, m_LastTouch, m_StartDistance) = (true, 0, touch, touch, distance);

    /// <summary>Takes one step's touch and returns how far the view is now scrolled.</summary>
    public float Follow(float touch, float range)
    {
        var speed = Math.Clamp((touch - m_LastTouch) / Time.StepSeconds, -MaxUnitsPerSecond, MaxUnitsPerSecond);
        (Speed, m_LastTouch) = (float.Lerp(Speed, speed, SpeedSmoothing), touch);

        var wanted = m_StartDistance + touch - m_StartTouch;
        var inside = Math.Clamp(wanted, 0, range);
        var beyond = wanted - inside;
        return inside + (MaxOvershootUnits * beyond / (Math.Abs(beyond) + (2 * MaxOvershootUnits)));
    }

    public void End() => IsActive = false;

    /// <summary>One step of a glide that slows down as it nears its target, and ends exactly on it.</summary>
    public static float Approach(float from, float target, float closeEnough)
    {
        const float SharePerStep = 0.22f;
        return Math.Abs(target - from) <= closeEnough ? target : float.Lerp(from, target, SharePerStep);
    }
}
