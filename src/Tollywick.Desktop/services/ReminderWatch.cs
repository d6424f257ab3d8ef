using System.Diagnostics;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// A reminder that falls due while the game is running is shown the way a phone would: as a
/// desktop notification where the system has a notifier, and in the log in any case. Once
/// shown it leaves the schedule, as a delivered notification does.
/// </summary>
public sealed class ReminderWatch
{
    public const float checkEverySeconds = 1f;

    private readonly ILocalNotifications notifications;
    private readonly IWallClock clock;
    private readonly IDebugLog log;
    private readonly Action<LocalNotification> show;
    private readonly List<int> due = new(4);
    private float sinceCheck;

    /// <param name="show">Puts a reminder on the screen; the system notifier when left out.</param>
    public ReminderWatch(ILocalNotifications notifications, IWallClock clock, IDebugLog log, Action<LocalNotification>? show = null)
    {
        this.notifications = notifications;
        this.clock = clock;
        this.log = log;
        this.show = show ?? ShowOnDesktop;
    }

    /// <summary>Called every frame; looks at the schedule once a second.</summary>
    public void Advance(float seconds)
    {
        sinceCheck += seconds;
        if (sinceCheck < checkEverySeconds)
        {
            return;
        }

        sinceCheck = 0f;
        var now = clock.UtcNow;
        var scheduled = notifications.Scheduled;
        for (var i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].dueUtc <= now)
            {
                due.Add(scheduled[i].id);
            }
        }

        for (var i = 0; i < due.Count; i++)
        {
            Deliver(due[i]);
        }

        due.Clear();
    }

    private void Deliver(int id)
    {
        var scheduled = notifications.Scheduled;
        for (var i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].id != id)
            {
                continue;
            }

            var reminder = scheduled[i];
            log.Log("Reminder due: " + reminder.title + " - " + reminder.message);
            show(reminder);
            notifications.Cancel(id);
            return;
        }
    }

    private void ShowOnDesktop(LocalNotification reminder)
    {
        try
        {
            var info = new ProcessStartInfo("notify-send") { UseShellExecute = false };
            info.ArgumentList.Add("--app-name=Tollywick");
            info.ArgumentList.Add(reminder.title);
            info.ArgumentList.Add(reminder.message);
            Process.Start(info)?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No notifier on this desktop: the log line is the reminder.
        }
    }
}
