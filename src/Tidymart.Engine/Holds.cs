namespace Tidymart.Engine;

/// <summary>A switch that several parties can hold down at once, each releasing only its own hold.</summary>
public sealed class Holds
{
    private int m_Count;

    /// <summary>Raised when the first hold is taken and when the last is released.</summary>
    public event Action? Changed;

    public bool IsHeld => m_Count > 0;

    /// <summary>Takes a hold; disposing the result releases it, once.</summary>
    public IDisposable Take()
    {
        if (++m_Count == 1)
        {
            Changed?.Invoke();
        }

        return new Hold(this);
    }

    private sealed class Hold(Holds holds) : IDisposable
    {
        private bool m_IsReleased;

        public void Dispose()
        {
            if (m_IsReleased)
            {
                return;
            }

            m_IsReleased = true;
            if (--holds.m_Count == 0)
            {
                holds.Changed?.Invoke();
            }
        }
    }
}
