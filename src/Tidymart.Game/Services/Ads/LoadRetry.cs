namespace Tidymart.Game.Services.Ads;

/// <summary>Repeats a failed ad load after 8, 16, 32 and from then on 64 seconds of game time.</summary>
internal sealed class LoadRetry(Node owner, Action load)
{
    private const int FirstAttempt = 2;
    private const int MaxExponent = 6;

    private int m_Attempt = FirstAttempt;

    public void Reset() => m_Attempt = FirstAttempt;

    public void Schedule()
    {
        m_Attempt = Math.Min(m_Attempt + 1, MaxExponent);
        owner.Wait.Call(1 << m_Attempt, load);
    }
}
