using System.Globalization;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Platform.Notifications;

namespace com.quorvane.larkspire.mvcs.notification.service.impl;

/// <summary>
/// Remembers every requested notification by its id and hands it to the device's notification package with the
/// texts of the current table. A run without a package only remembers.
/// </summary>
public class NotificationService : INotificationService
{
    private readonly Dictionary<int, LocalNotification> scheduledLocalNotifications = [];

    [Inject(Optional = true)]
    public ILocalNotifications? notifications { get; set; }

    public IReadOnlyDictionary<int, LocalNotification> ScheduledLocalNotifications => scheduledLocalNotifications;

    /// <summary>The type's number followed by the id's digits, read as one number: (6, 0) gives 60, (1, 12) gives 112.</summary>
    public static int BuildId(NotificationType type, int id) =>
        int.Parse(((int)type).ToString(CultureInfo.InvariantCulture) + id.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    public void ScheduleLocalNotificationRepeating(DateTime displayTime, int interval, string titleLocaKey, string bodyLocaKey,
        NotificationType notificationType, int id, Dictionary<string, string>? bodyParameters) =>
        Schedule(new LocalNotification(BuildId(notificationType, id), notificationType, ToLocal(displayTime), interval, titleLocaKey,
            bodyLocaKey, bodyParameters is null ? null : new Dictionary<string, string>(bodyParameters)));

    public void ScheduleLocalNotification(DateTime displayTime, string titleLocaKey, string bodyLocaKey, NotificationType notificationType, int id,
        Dictionary<string, string>? bodyParameters)
    {
        var local = ToLocal(displayTime);
        if (local <= DeviceTime.LocalNow)
        {
            return;
        }

        Schedule(new LocalNotification(BuildId(notificationType, id), notificationType, local, 0, titleLocaKey, bodyLocaKey,
            bodyParameters is null ? null : new Dictionary<string, string>(bodyParameters)));
    }

    public void CancelLocalNotification(NotificationType notificationType, int id) => Cancel(BuildId(notificationType, id));

    public void CancelLocalNotification(NotificationType notificationType)
    {
        foreach (var id in scheduledLocalNotifications.Values.Where(n => n.type == notificationType).Select(n => n.id).ToList())
        {
            Cancel(id);
        }
    }

    /// <summary>The next occurrence from now on is moved one interval later; the notification keeps its id and texts.</summary>
    public void SkipNextInterval(NotificationType notificationType)
    {
        var now = DeviceTime.LocalNow;
        foreach (var notification in scheduledLocalNotifications.Values.Where(n => n.type == notificationType && n.isRepeating).ToList())
        {
            var next = notification.displayTime;
            if (next < now)
            {
                var intervals = (long)Math.Ceiling((now - next).TotalSeconds / notification.interval);
                next = next.AddSeconds(intervals * (double)notification.interval);
            }

            Schedule(notification with { displayTime = next.AddSeconds(notification.interval) });
        }
    }

    private void Schedule(LocalNotification notification)
    {
        scheduledLocalNotifications[notification.id] = notification;
        if (notifications is null)
        {
            return;
        }

        var title = Localization.Get(notification.titleLocaKey);
        var body = Body(notification);
        if (string.IsNullOrEmpty(title) || string.IsNullOrEmpty(body))
        {
            GameLog.Error($"Cannot generate {(string.IsNullOrEmpty(title) ? "title" : "body")} for notification {notification.id}");
            return;
        }

        if (notification.isRepeating)
        {
            notifications.ScheduleRepeating(notification.id, notification.displayTime, notification.interval, title, body);
        }
        else
        {
            notifications.ScheduleOneShot(notification.id, notification.displayTime, title, body);
        }
    }

    private void Cancel(int id)
    {
        scheduledLocalNotifications.Remove(id);
        notifications?.Cancel(id);
    }

    private static string? Body(LocalNotification notification)
    {
        var body = Localization.Get(notification.bodyLocaKey);
        foreach (var (key, value) in notification.bodyParameters ?? new Dictionary<string, string>())
        {
            body = body?.Replace("%" + key + "%", value, StringComparison.Ordinal);
        }

        return body;
    }

    private static DateTime ToLocal(DateTime time) => time.Kind == DateTimeKind.Utc ? DeviceTime.ToLocal(time) : time;
}
