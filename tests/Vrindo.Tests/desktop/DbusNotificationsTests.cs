/*
 * Runs the notification client against a private bus, so the user's own desktop service is never
 * involved. The constructor starts a dbus-daemon and reads its address, Serve puts a fake service
 * on that bus, and each test sends through DbusNotifications and checks the returned bool. The
 * fake either answers or stays silent, which separates success from a timeout. Without the daemon
 * tool the address stays null and the tests that need a bus are skipped.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;
using Vrindo.Desktop;

namespace Vrindo.Tests.Desktop;

/// <summary>The desktop's notifications against a private bus: a real service, none, a silent one.</summary>
public sealed class DbusNotificationsTests : IDisposable
{
    private readonly Process? daemon;
    private readonly string? address;

    public DbusNotificationsTests()
    {
        // Returning here leaves daemon and address null, which Dispose tolerates and the tests'
        // Skip.If looks for.
        if (DesktopRun.Which("dbus-daemon") is not { } tool) return;
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "--session", "--nofork", "--print-address" }) start.ArgumentList.Add(a);
        daemon = Process.Start(start);
        // The read blocks until the daemon prints its address, so no test starts before there is a
        // bus to connect to.
        address = daemon?.StandardOutput.ReadLine()?.Trim();
    }

    public void Dispose()
    {
        if (daemon is { HasExited: false }) daemon.Kill();
        daemon?.Dispose();
    }

    /// <summary>A notification service that keeps what it is asked to show; a mute one never answers.</summary>
    private sealed class Service(bool answers) : IPathMethodHandler
    {
        public List<(string summary, string body)> Shown { get; } = new();

        public string Path => "/org/freedesktop/Notifications";

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            // The signature spells out Notify's arguments: application name, id to replace, icon,
            // summary, body, actions, hints and timeout. A call with other types gets an error
            // reply and is not recorded.
            if (request.MemberAsString != "Notify" || request.SignatureAsString != "susssasa{sv}i")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            var reader = request.GetBodyReader();
            // The reader only moves forward, so the name, the replaced id and the icon are read
            // and dropped to reach the summary.
            reader.ReadString();
            reader.ReadUInt32();
            reader.ReadString();
            var summary = reader.ReadString();
            var body = reader.ReadString();
            // The handler can run on another thread than the test. The call is recorded before the
            // mute case returns, so a silent service still shows that it was reached.
            lock (Shown) Shown.Add((summary, body));
            if (!answers) return ValueTask.CompletedTask;
            using var writer = context.CreateReplyWriter("u");
            // The reply carries the notification's id as one unsigned integer, matching the "u"
            // given to the writer.
            writer.WriteUInt32(7);
            context.Reply(writer.CreateMessage());
            return ValueTask.CompletedTask;
        }
    }

    private async Task<(DBusConnection, Service)> Serve(bool answers)
    {
        var connection = new DBusConnection(address!);
        await connection.ConnectAsync();
        var service = new Service(answers);
        // The handler is added before the name is requested, so a call that arrives as soon as the
        // name is owned finds it.
        connection.AddMethodHandler(service);
        await connection.RequestNameAsync("org.freedesktop.Notifications");
        return (connection, service);
    }

    [SkippableFact]
    public async Task TheServiceShowsTheReminderWithItsTexts()
    {
        Skip.If(address == null, "no dbus-daemon here");
        var (connection, service) = await Serve(answers: true);
        using (connection)
        {
            using var notifications = new DbusNotifications(address);
            Assert.True(await notifications.ShowAsync("Your egg misses you! \U0001F4A3", "Come back \U0001F95A"));
            Assert.Equal([("Your egg misses you! \U0001F4A3", "Come back \U0001F95A")], service.Shown);
        }
    }

    [SkippableFact]
    public async Task NoServiceOnTheBusIsAFalseNotAnError()
    {
        Skip.If(address == null, "no dbus-daemon here");
        using var notifications = new DbusNotifications(address);
        Assert.False(await notifications.ShowAsync("t", "b"));
    }

    [SkippableFact]
    public async Task AServiceThatNeverAnswersTimesOut()
    {
        Skip.If(address == null, "no dbus-daemon here");
        var (connection, service) = await Serve(answers: false);
        using (connection)
        {
            using var notifications = new DbusNotifications(address, TimeSpan.FromSeconds(2));
            var clock = Stopwatch.StartNew();
            Assert.False(await notifications.ShowAsync("t", "b"));
            // The client's limit is 2 seconds, and the looser 8 leaves room for a slow machine
            // while still catching a wait that ignores the limit.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(8), $"took {clock.Elapsed}");
            // The call did reach the service; it was its silence that ended the wait.
            int count;
            lock (service.Shown) count = service.Shown.Count;
            Assert.Equal(1, count);
        }
    }

    [Theory]
    [InlineData("unix:path=/nonexistent/vrindo-bus")]
    [InlineData("")]
    public async Task AnUnreachableOrMissingBusIsAFalse(string bus)
    {
        using var notifications = new DbusNotifications(bus);
        Assert.False(await notifications.ShowAsync("t", "b"));
    }
}
