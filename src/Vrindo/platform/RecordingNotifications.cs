namespace Vrindo.Platform;

/// <summary>The notification service of headless runs and tests: it keeps what it was asked to show;
/// with <see cref="Answers"/> false it behaves as a machine where no service answers.</summary>
public sealed class RecordingNotifications : INotificationService
{
    private readonly List<(string title, string body)> shown = new();

    public bool Answers { get; set; } = true;

    public IReadOnlyList<(string title, string body)> Shown => shown;

    public Task<bool> ShowAsync(string title, string body)
    {
        if (!Answers) return Task.FromResult(false);
        shown.Add((title, body));
        return Task.FromResult(true);
    }
}
