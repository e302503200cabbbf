namespace Tidymart.Platform.Review;

/// <summary>The store's in-app review.</summary>
public interface IReviewService
{
    /// <summary>Whether the review is before the player, who answers it in their own time.</summary>
    bool IsShowing { get; }

    Task<Answer<ReviewInfo>> RequestAsync();

    /// <summary>Shows the review and uses up the information; the game learns nothing of the rating.</summary>
    Task<Answer> LaunchAsync(ReviewInfo info);
}

/// <summary>The store's leave to show one review.</summary>
public sealed record ReviewInfo(int Number);
