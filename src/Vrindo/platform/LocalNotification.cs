namespace Vrindo.Platform;

/// <summary>One local notification: its texts, when it is delivered, and whether the service should
/// schedule it again after a restart of the machine.</summary>
public sealed class LocalNotification
{
    public string Title { get; set; } = "";

    public string Text { get; set; } = "";

    public DateTime FireTime { get; set; }

    public bool ShouldReschedule { get; set; }

    public string ChannelId { get; set; } = "";
}
