namespace Drovana.Engine;

/// <summary>The desktop has no local-notification facility: the schedule is kept in memory, by id, and logged.</summary>
public sealed class DesktopNotifications(Log log) : INotificationService
{
    private readonly Dictionary<int, LocalNotification> _scheduled = new();

    /// <summary>The notifications waiting to fire, by id.</summary>
    public IReadOnlyDictionary<int, LocalNotification> Scheduled => _scheduled;

    public void Schedule(LocalNotification notification)
    {
        _scheduled[notification.Id] = notification;
        log.Info($"notification {notification.Id} scheduled in {notification.Delay.TotalSeconds:0} s, repeating every {notification.Repeat.TotalSeconds:0} s: {notification.Title}");
    }

    public void Cancel(int id)
    {
        log.Info(_scheduled.Remove(id) ? $"notification {id} cancelled" : $"notification {id} cancelled (none scheduled)");
    }
}
