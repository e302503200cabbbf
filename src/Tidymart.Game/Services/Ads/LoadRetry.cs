using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

/// <summary>
/// Follows the loads of a mediated format, and repeats a failed one after <see cref="Backoff"/>'s delays of game time. A
/// load that the network has not answered in <see cref="Patience.Player"/> fails too, so that no silent network stops the
/// retries; if it answers later, a success still makes the ad ready and a failure is dropped, as it was counted already.
/// </summary>
internal sealed class LoadRetry(Node owner, Action load, Action<AdError>? onFailed = null)
{
    /// <summary>The error with which a load that was given up on fails.</summary>
    public static readonly AdError GivenUp = new(AdErrorCode.NoFill, "The network did not answer in time.");

    private readonly Backoff m_Delays = new();

    /// <summary>The loads given up on that the network still owes an answer, oldest first.</summary>
    private readonly Queue<TaskCompletionSource<Loaded>> m_GivenUp = [];

    private TaskCompletionSource<Loaded>? m_Pending;

    /// <summary>Call when the network has been asked to load.</summary>
    public void Asked()
    {
        var pending = new TaskCompletionSource<Loaded>();
        m_Pending = pending;
        WaitAsync(pending).Forget();
    }

    public void OnLoaded() => Answer(new Loaded(Error: null));

    public void OnFailed(AdError error) => Answer(new Loaded(error));

    /// <summary>The network does not say which load it answers: the one waited for, else the oldest given up on.</summary>
    private void Answer(Loaded answer)
    {
        if (m_Pending is { } pending)
        {
            m_Pending = null;
            pending.TrySetResult(answer);
        }
        else if (m_GivenUp.TryDequeue(out var late))
        {
            late.TrySetResult(answer);
        }
        else
        {
            OnAnswered(answer);
        }
    }

    private async Task WaitAsync(TaskCompletionSource<Loaded> pending)
    {
        var giveUp = CancellationToken.None;
        var answer = await owner.Wait.ForAnswer(
            token =>
            {
                giveUp = token;
                return pending.Task;
            },
            Patience.Player,
            late: OnLate);
        if (giveUp.IsCancellationRequested)
        {
            // A load asked for since took this one's place, and will answer for it.
            if (m_Pending != pending)
            {
                return;
            }

            m_Pending = null;
            m_GivenUp.Enqueue(pending);
        }

        OnAnswered(answer);
    }

    private void OnAnswered(Loaded answer)
    {
        if (answer.Error is not { } error)
        {
            m_Delays.Reset();
            return;
        }

        onFailed?.Invoke(error);
        owner.Wait.Call(m_Delays.Next(), load);
    }

    private void OnLate(Loaded answer)
    {
        if (answer.Error is null)
        {
            m_Delays.Reset();
        }
    }

    /// <summary>How a load ended, as the network's events tell it: with an error, or none.</summary>
    private sealed record Loaded(AdError? Error) : IOutsideAnswer<Loaded>
    {
        public static Loaded GivenUp { get; } = new(LoadRetry.GivenUp);
    }
}
