using Tidymart.Platform;

namespace Tidymart.Game.Services;

/// <summary>
/// The start of a provider that may say nothing at all, which would leave the session without it. Each call is waited for
/// no longer than <see cref="Patience.Player"/>, and one that meets with silence is made again after <see cref="Backoff"/>'s
/// delays until one answers, in time or late. A failure is an answer too, and is not asked again.
/// </summary>
/// <param name="onLaterAnswer">Takes the answer that comes after the first call was given up on, once.</param>
internal sealed class ProviderStart(Node owner, string name, Func<Task<Answer>> call, Action<Answer> onLaterAnswer)
{
    private readonly Backoff m_Delays = new();
    private bool m_HasAnswered;

    /// <summary>Makes the first call; answers what it answered in time, or else the failure of one given up on.</summary>
    public async Task<Answer> AskAsync()
    {
        var (answer, isInTime) = await CallAsync();
        m_HasAnswered |= isInTime;
        if (!isInTime)
        {
            AskAgainAsync().Forget();
        }

        return answer;
    }

    private async Task AskAgainAsync()
    {
        while (!m_HasAnswered)
        {
            var seconds = m_Delays.Next();
            Log.Warning($"{name} did not answer in time, and is asked again in {seconds} s.");
            await owner.Wait.Seconds(seconds);
            if (m_HasAnswered)
            {
                return;
            }

            var (answer, isInTime) = await CallAsync();
            if (isInTime)
            {
                OnLaterAnswer(answer);
            }
        }
    }

    private async Task<(Answer Answer, bool IsInTime)> CallAsync()
    {
        var giveUp = CancellationToken.None;
        var answer = await owner.Wait.ForAnswer(
            token =>
            {
                giveUp = token;
                return call();
            },
            Patience.Player,
            late: OnLaterAnswer);
        return (answer, !giveUp.IsCancellationRequested);
    }

    private void OnLaterAnswer(Answer answer)
    {
        if (!m_HasAnswered)
        {
            m_HasAnswered = true;
            onLaterAnswer(answer);
        }
    }
}
