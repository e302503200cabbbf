using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

/// <summary>
/// One request to show a full-screen ad, waited for no longer than <see cref="Patience.Player"/>: an ad that has neither
/// appeared nor failed by then ends as one that failed to show, is withdrawn from its network, and whatever it reports
/// later is dropped, so that it never comes over a screen that has moved on.
/// </summary>
internal sealed class AdShowing
{
    /// <summary>The error with which a show that was given up on ends, as a failed one does.</summary>
    public static readonly AdError GivenUp = new(AdErrorCode.DisplayFailed, "The network did not answer in time.");

    private readonly TaskCompletionSource<Platform.Answer> m_Answered = new();

    private AdShowing()
    {
    }

    /// <summary>Cancelled at the give-up, for the network to withdraw the ad.</summary>
    public CancellationToken GiveUp { get; private set; }

    public bool IsGivenUp => GiveUp.IsCancellationRequested;

    /// <summary>Starts to wait; <paramref name="onGivenUp"/> runs at the bound, with <see cref="GivenUp"/>.</summary>
    public static AdShowing Begin(Node owner, Action<AdError> onGivenUp)
    {
        var showing = new AdShowing();
        showing.WaitAsync(owner, onGivenUp).Forget();
        return showing;
    }

    /// <summary>
    /// Notes that the network has answered, by showing the ad or failing; false when the answer comes too late.
    /// </summary>
    public bool Answer()
    {
        if (IsGivenUp)
        {
            return false;
        }

        m_Answered.TrySetResult(Platform.Answer.Success);
        return true;
    }

    private async Task WaitAsync(Node owner, Action<AdError> onGivenUp)
    {
        await owner.Wait.ForAnswer(
            giveUp =>
            {
                GiveUp = giveUp;
                return m_Answered.Task;
            },
            Patience.Player,
            late: Late.Drop);
        if (IsGivenUp)
        {
            onGivenUp(GivenUp);
        }
    }
}
