using Tmds.DBus.Protocol;
using Vrindo.Engine.Platform;
using Vrindo.Platform;

namespace Vrindo.Desktop;

/// <summary>
/// Desktop notifications through the freedesktop notification service on the session bus. Each call
/// is bounded by a time-out; no bus, no service or no answer in time all come back as false (the game
/// then shows its own toast). The connection is made on first use and reused.
/// </summary>
internal sealed class DbusNotifications : INotificationService, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private readonly string? address;
    private readonly TimeSpan timeOut;
    private DBusConnection? connection;

    /// <param name="address">The bus; by default the session's.</param>
    public DbusNotifications(string? address = null, TimeSpan? timeOut = null)
    {
        this.address = address;
        this.timeOut = timeOut ?? TimeSpan.FromSeconds(3);
    }

    public async Task<bool> ShowAsync(string title, string body)
    {
        var bus = address ?? DBusAddress.Session;
        if (string.IsNullOrEmpty(bus))
        {
            Log.Info("notification: no session bus");
            return false;
        }
        try
        {
            var call = Notify(bus, title, body);
            var finished = await Task.WhenAny(call, Task.Delay(timeOut)).ConfigureAwait(false);
            if (finished != call)
            {
                Log.Info("notification: the notification service did not answer in time");
                Drop();
                return false;
            }
            await call.ConfigureAwait(false);
            return true;
        }
        catch (Exception e)
        {
            Log.Info($"notification: not shown ({e.GetType().Name}: {e.Message})");
            Drop();
            return false;
        }
    }

    private async Task<uint> Notify(string bus, string title, string body)
    {
        if (connection == null)
        {
            var made = new DBusConnection(bus);
            await made.ConnectAsync().ConfigureAwait(false);
            connection = made;
        }
        return await connection.CallMethodAsync(NotifyMessage(connection, title, body), static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null)
            .ConfigureAwait(false);
    }

    // Notify(app_name, replaces_id, app_icon, summary, body, actions, hints, expire_timeout)
    private static MessageBuffer NotifyMessage(DBusConnection bus, string title, string body)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString("Vrindo");
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    private void Drop()
    {
        connection?.Dispose();
        connection = null;
    }

    public void Dispose() => Drop();
}
