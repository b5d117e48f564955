namespace Vrindo.Platform;

/// <summary>A review flow for tests: it counts the requests and launches; it fails its requests, as the
/// desktop's does, unless <see cref="Succeeds"/> is set.</summary>
public sealed class RecordingReviewFlow : IReviewFlow
{
    public bool Succeeds { get; set; }

    public int Requests { get; private set; }

    public int Launches { get; private set; }

    public Task<ReviewInfo> RequestReviewFlowAsync()
    {
        Requests++;
        return Succeeds ? Task.FromResult(new ReviewInfo("review-" + Requests)) : Task.FromException<ReviewInfo>(new NotSupportedException("no store"));
    }

    public Task LaunchReviewFlowAsync(ReviewInfo info)
    {
        Launches++;
        return Task.CompletedTask;
    }
}
