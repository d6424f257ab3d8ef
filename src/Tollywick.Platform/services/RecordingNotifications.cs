namespace Tollywick.Platform;

/// <summary>A scheduler that keeps its notifications in memory; the base of the desktop's file-backed one.</summary>
public class RecordingNotifications : ILocalNotifications
{
    protected readonly List<LocalNotification> scheduled = new();

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public virtual void Schedule(LocalNotification notification)
    {
        scheduled.RemoveAll(n => n.id == notification.id);
        scheduled.Add(notification);
        Changed();
    }

    public virtual void Cancel(int id)
    {
        scheduled.RemoveAll(n => n.id == id);
        Changed();
    }

    public virtual void CancelAll()
    {
        scheduled.Clear();
        Changed();
    }

    protected virtual void Changed()
    {
    }
}
