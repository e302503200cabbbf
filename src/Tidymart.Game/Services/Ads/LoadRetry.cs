using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

/// <summary>
/// Follows the loads of a mediated format, and repeats a failed one after 8, 16, 32 and from then on 64 seconds of game
/// time. A load that the network has not answered in <see cref="Patience.Seconds"/> fails too, so that no silent network
/// stops the retries; if it answers later, a success still makes the ad ready and a failure is dropped.
/// </summary>
internal sealed class LoadRetry(Node owner, Action load, Action<AdError>? onFailed = null)
{
    /// <summary>The error with which a load that was given up on fails.</summary>
    public static readonly AdError GivenUp = new(AdErrorCode.NoFill, "The network did not answer in time.");

    private const int FirstAttempt = 2;
    private const int MaxExponent = 6;

    private int m_Attempt = FirstAttempt;
    private TaskCompletionSource? m_Pending;
    private int m_GivenUp;

    /// <summary>Call when the network has been asked to load.</summary>
    public void Asked()
    {
        var pending = new TaskCompletionSource();
        m_Pending = pending;
        GiveUpAsync(pending).Forget();
    }

    public void OnLoaded()
    {
        Answer();
        m_Attempt = FirstAttempt;
    }

    public void OnFailed(AdError error)
    {
        if (Answer())
        {
            Fail(error);
        }
    }

    /// <summary>Whether the answer is for a load that is still waited for, rather than one that was given up on.</summary>
    private bool Answer()
    {
        if (m_Pending is { } pending)
        {
            pending.TrySetResult();
            m_Pending = null;
            return true;
        }

        if (m_GivenUp > 0)
        {
            m_GivenUp--;
            return false;
        }

        return true;
    }

    private void Fail(AdError error)
    {
        onFailed?.Invoke(error);
        m_Attempt = Math.Min(m_Attempt + 1, MaxExponent);
        owner.Wait.Call(1 << m_Attempt, load);
    }

    private async Task GiveUpAsync(TaskCompletionSource pending)
    {
        if (!await owner.Wait.For(pending.Task, Patience.Seconds) && m_Pending == pending)
        {
            (m_Pending, m_GivenUp) = (null, m_GivenUp + 1);
            Fail(GivenUp);
        }
    }
}
