using Tidymart.Game.Core;

namespace Tidymart.Game.Services.Review;

/// <summary>The store's review for callers that have no popup for it to end with.</summary>
public sealed class InAppReviewObject : Singleton<InAppReviewObject>
{
    private readonly StoreReview m_Review;

    public InAppReviewObject() => m_Review = new StoreReview(this, error => Log.Error($"GetStoreReviewInfo {error}"));

    public static void DirectlyOpen() => StoreReview.DirectlyOpen();

    public void GetStoreReviewInfo() => m_Review.Prepare();

    public void StartReview() => m_Review.Launch();
}
