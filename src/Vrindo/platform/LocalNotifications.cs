using System.Globalization;
using System.Text.Json;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.UI;

namespace Vrindo.Platform;

/// <summary>
/// The local notification service of the desktop. A scheduled notification replaces the one pending
/// (one reminder at a time) and is recorded in "notifications.json" in the data folder with its delivery
/// time. When that time comes while the game runs, it is shown through the desktop's notification
/// service, or as an in-game toast when none answers.
/// </summary>
public sealed class LocalNotifications : Component
{
    public const string FileName = "notifications.json";

    private readonly List<NotificationChannel> channels = new();
    private LocalNotification? pending;
    private LocalNotification? delivering;
    private Task<bool>? shown;

    public static string FilePath => Path.Combine(Device.DataDirectory, FileName);

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<NotificationChannel> Channels => channels;

    /// <summary>The notification waiting for its time, if any.</summary>
    public LocalNotification? Pending => pending;

    public void Initialize(params NotificationChannel[] withChannels)
    {
        foreach (var channel in withChannels)
            if (channels.All(c => c.Id != channel.Id)) channels.Add(channel);
        IsInitialized = true;
    }

    /// <summary>A blank notification; none before the service has been initialised.</summary>
    public LocalNotification? CreateNotification() => IsInitialized ? new LocalNotification() : null;

    public void Schedule(LocalNotification notification, string channelId)
    {
        if (channels.All(c => c.Id != channelId))
        {
            Log.Warn($"notification: no channel '{channelId}'; not scheduled");
            return;
        }
        notification.ChannelId = channelId;
        pending = notification;
        Log.Info($"notification: \"{notification.Title}\" scheduled for {notification.FireTime.ToString("s", CultureInfo.InvariantCulture)}");
        Write(null);
    }

    protected override void Update(float dt)
    {
        if (shown is { IsCompleted: true } done) Delivered(done);
        if (pending == null || shown != null || Device.Clock.Now < pending.FireTime) return;
        delivering = pending;
        pending = null;
        shown = PlatformServices.Of(Scene).Notifications.ShowAsync(delivering.Title, delivering.Text);
    }

    private void Delivered(Task<bool> done)
    {
        // Completed: reading it does not wait.
        var byService = done.IsCompletedSuccessfully && done.GetAwaiter().GetResult();
        var notification = delivering!;
        shown = null;
        delivering = null;
        if (!byService)
        {
            Log.Info("notification: no notification service answered; shown in the game");
            Scene.FindComponent<Toast>()?.Show(notification.Title + "\n" + notification.Text, 5, ToastPosition.Top);
        }
        Write(notification);
    }

    // The file says what is pending and what was last delivered; it is never read back.
    private void Write(LocalNotification? delivered)
    {
        try
        {
            AtomicFile.Write(FilePath, Describe(delivered));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"notification: {FilePath} cannot be written: {e.Message}");
        }
    }

    private byte[] Describe(LocalNotification? delivered)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("channels");
            foreach (var c in channels)
            {
                json.WriteStartObject();
                json.WriteString("id", c.Id);
                json.WriteString("name", c.Name);
                json.WriteString("description", c.Description);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WritePropertyName("pending");
            WriteEntry(json, pending);
            if (delivered != null)
            {
                json.WritePropertyName("delivered");
                WriteEntry(json, delivered);
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteEntry(Utf8JsonWriter json, LocalNotification? n)
    {
        if (n == null)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WriteString("channel", n.ChannelId);
        json.WriteString("title", n.Title);
        json.WriteString("body", n.Text);
        json.WriteString("deliverAt", n.FireTime.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
        json.WriteBoolean("reschedule", n.ShouldReschedule);
        json.WriteEndObject();
    }
}
