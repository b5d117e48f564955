namespace Vrindo.Platform;

/// <summary>Shows a notification outside the game window (the desktop's notification service).</summary>
public interface INotificationService
{
    /// <summary>True once the service has taken the notification; false when none answered in time.
    /// Never throws and never waits longer than its own time-out.</summary>
    Task<bool> ShowAsync(string title, string body);
}
