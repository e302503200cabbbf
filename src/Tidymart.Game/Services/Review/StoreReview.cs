using Tidymart.Game.Core;
using Tidymart.Platform;
using Tidymart.Platform.Review;

namespace Tidymart.Game.Services.Review;

/// <summary>The store's in-app review, with the store page to fall back on. What is under way ends with the owner.</summary>
internal sealed class StoreReview(Node owner, Action<string>? onError = null)
{
    private int m_LatestRequest;

    /// <summary>The store's leave for one launch, once it has arrived.</summary>
    public ReviewInfo? Info { get; private set; }

    private static IReviewService Service => PlatformServices.Current.Review;

    public static void DirectlyOpen() => PlatformServices.Current.Links.Open(GameConst.STORE_PAGE_URL);

    /// <summary>Asks ahead of time, so that a launch need not wait.</summary>
    public void Prepare() => RequestAsync().Forget();

    public void Launch() => LaunchAsync().Forget();

    /// <summary>False when a later request has taken this one's place. A late leave is kept for the next launch.</summary>
    private async Task<bool> RequestAsync()
    {
        var request = ++m_LatestRequest;
        var answer = await owner.Wait.ForAnswer(Service.RequestAsync(), Patience.Player, late: late => Keep(request, late));
        if (request != m_LatestRequest)
        {
            return false;
        }

        Keep(request, answer);
        if (!answer.Succeeded)
        {
            onError?.Invoke(answer.Error);
        }

        return true;
    }

    /// <summary>Keeps the leave that the answer brings, if no later request has been made.</summary>
    private void Keep(int request, Answer<ReviewInfo> answer)
    {
        if (answer.Succeeded && request == m_LatestRequest)
        {
            Info = answer.Value;
        }
    }

    private async Task LaunchAsync()
    {
        if (Info is null && !await RequestAsync())
        {
            return;
        }

        if (Info is not { } info)
        {
            DirectlyOpen();
            return;
        }

        Info = null;
        // The store's page stands in for a review that does not come, though no bound runs while the player reads one.
        var answer = await owner.Wait.ForAnswer(
            Service.LaunchAsync(info), Patience.UntilPlayersTurn(() => Service.IsShowing), late: Late.Drop);
        if (!answer.Succeeded)
        {
            onError?.Invoke(answer.Error);
            DirectlyOpen();
        }
    }
}
