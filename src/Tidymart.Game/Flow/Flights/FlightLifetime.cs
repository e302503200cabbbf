namespace Tidymart.Game.Flow.Flights;

/// <summary>
/// Destroys a flying icon after some real seconds, but never before it has arrived: a pause stops the flight and not
/// this clock, and what the icon carries must not be lost.
/// </summary>
public sealed class FlightLifetime : Component
{
    /// <summary>How long an icon stays after its arrival, for its sparks to die away.</summary>
    private const float LingerSeconds = 0.5f;

    private Tween? m_DestroyTw;
    private bool m_HasArrived;

    /// <summary>Starts the lifetime, in place of one that is running.</summary>
    public void Begin(float seconds)
    {
        m_DestroyTw?.Kill();
        m_DestroyTw = Wait.Call(seconds, Expire).RealTime();
    }

    /// <summary>Lets the icon go: at the end of its lifetime, or shortly if none is running.</summary>
    public void OnArrive()
    {
        m_HasArrived = true;
        if (m_DestroyTw is not { IsPlaying: true })
        {
            Begin(LingerSeconds);
        }
    }

    private void Expire()
    {
        if (m_HasArrived)
        {
            Host.Destroy();
        }
    }
}
