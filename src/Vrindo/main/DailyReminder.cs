using Vrindo.Engine.Platform;
using Vrindo.Platform;
using Vrindo.Services;

namespace Vrindo.Game;

/// <summary>The daily reminder: one channel, and a notification for 09:00 the next day, made again at
/// each start in the language chosen then.</summary>
public sealed class DailyReminder(MainController main)
{
    public const string ChannelId = "game_channel0";

    public static readonly NotificationChannel GameChannel = new(ChannelId, "Default Game Channel", "Generic notifications");

    public LocalNotifications? notifications;

    /// <summary>Finds the scene's notifications and opens the game's channel.</summary>
    public void Start()
    {
        notifications ??= main.Scene.FindComponent<LocalNotifications>();
        notifications?.Initialize(GameChannel);
    }

    /// <summary>Schedules tomorrow's reminder.</summary>
    public void Schedule()
    {
        var notification = notifications?.CreateNotification();
        if (notification == null) return;
        notification.Title = Localization.Get("mobile_notification_title") + " \U0001F4A3";
        notification.Text = Localization.Get("mobile_notification_body") + " \U0001F95A\U0001F9D0";
        notification.FireTime = ReminderTime(Device.Clock.Now);
        notification.ShouldReschedule = true;
        notifications!.Schedule(notification, ChannelId);
    }

    /// <summary>09:00 of the day after <paramref name="now"/>, whatever the hour now.</summary>
    public static DateTime ReminderTime(DateTime now) => now.Date.AddDays(1).AddHours(9);
}
