namespace Tidymart.Platform.Ads;

/// <summary>The life of a full-screen ad of either network, from the request to show it to its close.</summary>
internal abstract class FullScreenAd(AdStage stage, AdFormat format, Provider showProvider) : IFullScreenAdEvents
{
    public event Action? Displayed;
    public event Action<AdError>? DisplayFailed;
    public event Action<AdRevenue>? RevenuePaid;
    public event Action? Clicked;
    public event Action? RewardReceived;
    public event Action? Hidden;

    protected AdStage Stage => stage;

    /// <summary>A show withdrawn by <paramref name="giveUp"/> before the ad is up ends there, and reports nothing.</summary>
    protected async Task ShowAsync(string unitId, bool isLoaded, CancellationToken giveUp)
    {
        var answer = await stage.Switches.AnswerAsync(showProvider);
        if (giveUp.IsCancellationRequested)
        {
            return;
        }

        var error = !isLoaded ? AdError.NotReady : !answer.Succeeded ? AdError.DisplayFailed : stage.Obstacle;
        if (error is not null)
        {
            DisplayFailed?.Invoke(error);
            return;
        }

        var card = new AdCard(format, stage.NextAd(), () => Clicked?.Invoke());
        using (stage.Show(card))
        {
            PlayAsync(card, unitId).Forget();
            await card.Closed;

            // The close arrives like every other answer, outside the tap that caused it.
            await stage.World.Wait.NextStep();
        }

        Hidden?.Invoke();
    }

    // A flow of its own, so that a listener that throws cannot leave the card on screen for good.
    private async Task PlayAsync(AdCard card, string unitId)
    {
        Displayed?.Invoke();
        var revenue = stage.RecordImpression(format, unitId);
        RevenuePaid?.Invoke(revenue);
        while (card.SecondsLeft > 0)
        {
            await stage.World.Wait.RealSeconds(1);
            if (card.Closed.IsCompleted)
            {
                return;
            }

            card.CountDown();
        }

        if (card.IsRewarded)
        {
            RewardReceived?.Invoke();
        }
    }
}
