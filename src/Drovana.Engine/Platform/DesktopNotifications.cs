using System.Globalization;

namespace Drovana.Engine;

/// <summary>The desktop has no local-notification facility: the schedule is kept in memory, by id, with the wall-clock
/// time each notification is first due, and logged.</summary>
public sealed class DesktopNotifications(Log log, IWallClock clock) : INotificationService
{
    private readonly Dictionary<int, ScheduledNotification> _scheduled = new();

    /// <summary>The notifications waiting to fire, by id.</summary>
    public IReadOnlyDictionary<int, ScheduledNotification> Scheduled => _scheduled;

    public void Schedule(LocalNotification notification)
    {
        var due = clock.Now + notification.Delay;
        _scheduled[notification.Id] = new ScheduledNotification(notification, due);
        log.Info($"notification {notification.Id} due {due.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}, repeating every {notification.Repeat.TotalSeconds:0} s: {notification.Title}");
    }

    public void Cancel(int id)
    {
        log.Info(_scheduled.Remove(id) ? $"notification {id} cancelled" : $"notification {id} cancelled (none scheduled)");
    }
}
