using com.quorvane.larkspire.mvcs.notification.model.vo;

namespace com.quorvane.larkspire.mvcs.notification.service.api;

/// <summary>Local notifications of the device; its further operations come with the notifications feature.</summary>
public interface INotificationService
{
    /// <summary>
    /// Schedules a notification first shown at <paramref name="displayTime"/> (a local time) and then every
    /// <paramref name="interval"/> seconds; it replaces an earlier one of the same type and id.
    /// </summary>
    void ScheduleLocalNotificationRepeating(DateTime displayTime, int interval, string titleLocaKey, string bodyLocaKey,
        NotificationType notificationType, int id, Dictionary<string, string>? bodyParameters);

    /// <summary>
    /// Schedules a notification shown once at <paramref name="displayTime"/>; it replaces an earlier one of the same
    /// type and id. A time already past schedules nothing.
    /// </summary>
    void ScheduleLocalNotification(DateTime displayTime, string titleLocaKey, string bodyLocaKey, NotificationType notificationType, int id,
        Dictionary<string, string>? bodyParameters);

    void CancelLocalNotification(NotificationType notificationType, int id);

    /// <summary>Cancels every notification of the type.</summary>
    void CancelLocalNotification(NotificationType notificationType);

    /// <summary>Moves a scheduled repeating notification of the type one interval on, so its next occurrence is skipped.</summary>
    void SkipNextInterval(NotificationType notificationType);
}
