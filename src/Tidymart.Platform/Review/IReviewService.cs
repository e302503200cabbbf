namespace Tidymart.Platform.Review;

/// <summary>The store's in-app review.</summary>
public interface IReviewService
{
    Task<Answer<ReviewInfo>> RequestAsync();

    /// <summary>Shows the review and uses up the information; the game learns nothing of the rating.</summary>
    Task<Answer> LaunchAsync(ReviewInfo info);
}

/// <summary>The store's leave to show one review.</summary>
public sealed record ReviewInfo(int Number);
