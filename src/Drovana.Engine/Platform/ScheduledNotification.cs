namespace Drovana.Engine;

/// <summary>A notification in the desktop schedule and the local time it first fires.</summary>
public sealed record ScheduledNotification(LocalNotification Notification, DateTime Due);
