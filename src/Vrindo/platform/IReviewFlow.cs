namespace Vrindo.Platform;

/// <summary>The store's in-app review: ask for the information of one prompt, then launch it. Each
/// step completes later and may fail; the game learns nothing of what the player did.</summary>
public interface IReviewFlow
{
    Task<ReviewInfo> RequestReviewFlowAsync();

    Task LaunchReviewFlowAsync(ReviewInfo info);
}
