namespace Tidymart.Game.Services;

/// <summary>The delays between the tries of a call that keeps failing: 8, 16, 32 and from then on 64 seconds.</summary>
internal sealed class Backoff
{
    private const int FirstExponent = 3;
    private const int LastExponent = 6;

    private int m_Exponent = FirstExponent;

    /// <summary>The seconds to wait before the next try; the try after it waits longer, up to the last delay.</summary>
    public int Next()
    {
        var seconds = 1 << m_Exponent;
        m_Exponent = Math.Min(m_Exponent + 1, LastExponent);
        return seconds;
    }

    /// <summary>After a success: the next failure waits the first delay again.</summary>
    public void Reset() => m_Exponent = FirstExponent;
}
