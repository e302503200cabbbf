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

    /// <summary>False when a later request has taken this one's place.</summary>
    private async Task<bool> RequestAsync()
    {
        var request = ++m_LatestRequest;
        var answer = await owner.Wait.For(Service.RequestAsync());
        if (request != m_LatestRequest)
        {
            return false;
        }

        if (answer.Succeeded)
        {
            Info = answer.Value;
        }
        else
        {
            onError?.Invoke(answer.Error);
        }

        return true;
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
        var answer = await owner.Wait.For(Service.LaunchAsync(info));
        if (!answer.Succeeded)
        {
            onError?.Invoke(answer.Error);
            DirectlyOpen();
        }
    }
}
