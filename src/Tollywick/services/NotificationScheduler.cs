using System.Globalization;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Keeps three reminders on the device, due a day, two days and four days after the latest
/// start, so a player who drifts away is called back. Every start replaces all three. The
/// operations take the scene whose device services, draw and log they use.
/// </summary>
public static class NotificationScheduler
{
    public const string title = "Tollywick";

    public static void ScheduleReminderNotifications(Scene scene)
    {
        var notifications = scene.services.notifications;
        notifications.Cancel(0);
        notifications.Cancel(1);
        notifications.Cancel(2);

        string[] firstDay = { "Hurry Up! Ruffkins waiting for you!", "Come on! The ruffkins need your help!" };
        string[] later = { "Knock Knock. Are you there?", "Ready to return for a match" };

        ScheduleNotification(scene, 0, TimeSpan.FromHours(24), firstDay[scene.random.Range(0, 2)]);
        scene.log.Log("24 saat bildirimi kuruldu.");
        ScheduleNotification(scene, 1, TimeSpan.FromHours(48), later[scene.random.Range(0, 2)]);
        scene.log.Log("48 saat bildirimi kuruldu.");
        ScheduleNotification(scene, 2, TimeSpan.FromHours(96), later[scene.random.Range(0, 2)]);
        scene.log.Log("96 saat bildirimi kuruldu.");
    }

    public static void ScheduleNotification(Scene scene, int id, TimeSpan time, string message)
    {
        var notification = new LocalNotification
        {
            id = id,
            title = title,
            message = message,
            dueUtc = scene.services.wallClock.UtcNow + time,
            presentation =
            {
                ["tickerText"] = "Ticker",
                ["sound"] = "on",
                ["vibration"] = "on",
                ["light"] = "on",
                ["smallIcon"] = "heart",
                ["smallIconColor"] = "0,0.5,0,1",
                ["largeIcon"] = "app_icon",
            },
        };
        scene.services.notifications.Schedule(notification);
        scene.log.Log(id.ToString(CultureInfo.InvariantCulture) + " Bildirim kuruldu: " + time.TotalHours.ToString(CultureInfo.InvariantCulture));
    }

    public static void CancelAllScheduledNotifications(Scene scene) => scene.services.notifications.CancelAll();
}
