namespace Tollywick.Platform;

/// <summary>The device's scheduler of local notifications.</summary>
public interface ILocalNotifications
{
    void Schedule(LocalNotification notification);

    void Cancel(int id);

    void CancelAll();

    IReadOnlyList<LocalNotification> Scheduled { get; }
}
