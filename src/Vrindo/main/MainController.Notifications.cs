using Vrindo.Platform;

namespace Vrindo.Game;

/// <summary>The daily reminder's face on the controller; the reminder itself is <see cref="DailyReminder"/>.</summary>
public sealed partial class MainController
{
    public const string ChannelId = DailyReminder.ChannelId;

    public static NotificationChannel GameChannel => DailyReminder.GameChannel;

    public LocalNotifications? notifications { get => reminder.notifications; set => reminder.notifications = value; }

    public void StartNotificationSystem() => reminder.Start();

    public void InitNotification() => reminder.Schedule();

    public static DateTime ReminderTime(DateTime now) => DailyReminder.ReminderTime(now);
}
