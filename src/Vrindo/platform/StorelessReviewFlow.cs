using Vrindo.Engine.Platform;

namespace Vrindo.Platform;

/// <summary>The review flow where no store is at hand (the desktop): the request fails, so the review
/// task ends quietly with a log line.</summary>
public sealed class StorelessReviewFlow : IReviewFlow
{
    public Task<ReviewInfo> RequestReviewFlowAsync()
    {
        Log.Info("review: no store on this platform, nothing to ask");
        return Task.FromException<ReviewInfo>(new NotSupportedException("no store on this platform"));
    }

    public Task LaunchReviewFlowAsync(ReviewInfo info) => Task.CompletedTask;
}
