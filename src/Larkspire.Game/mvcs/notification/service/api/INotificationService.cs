using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.notification.service.api;

/// <summary>Local notifications by type and per-type id, push registration and the notification configuration.</summary>
public interface INotificationService
{
    /// <summary>Initialises the package unless the player denied push (or <paramref name="forceRegister"/>); reports the result.</summary>
    void Init(bool forceRegister, Action<bool> callback);

    /// <summary>Registers the device at the package and at the backend.</summary>
    void RegisterForPush(Action<string, string> pushRegistrationCallback, Action<string> backendRegistrationCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>Switches notifications off and unsubscribes the backend registration.</summary>
    void UnRegisterForPush(string registrationId, Action callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>The provider name and push token, at once or when the package reports them.</summary>
    void GetRegistrationId(Action<string, string>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>Schedules a one-shot notification at <paramref name="displayTime"/>; a time already past schedules nothing.</summary>
    void ScheduleLocalNotification(DateTime displayTime, string titleLocaKey, string bodyLocaKey, NotificationType notificationType, int id,
        Dictionary<string, string>? bodyParameters);

    /// <summary>
    /// Schedules a notification first shown at <paramref name="displayTime"/> (a local time) and then every
    /// <paramref name="interval"/> seconds; it replaces an earlier one of the same type and id.
    /// </summary>
    void ScheduleLocalNotificationRepeating(DateTime displayTime, int interval, string titleLocaKey, string bodyLocaKey,
        NotificationType notificationType, int id, Dictionary<string, string>? bodyParameters);

    /// <summary>Moves a remembered repeating notification one interval on, so its next occurrence is skipped.</summary>
    void SkipNextInterval(NotificationType notificationType, int id);

    /// <summary>The same for id 0 of the type.</summary>
    void SkipNextInterval(NotificationType notificationType);

    void CancelAllLocalNotifications();

    void CancelLocalNotification(NotificationType notificationType, int id);

    /// <summary>Cancels id 0 of the type.</summary>
    void CancelLocalNotification(NotificationType notificationType);

    void CancelLocalNotification(int id);

    /// <summary>Loads the backend's notification configuration.</summary>
    void LoadNotificationConfiguration(Action<List<NotificationConfigurationVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>Called when the offer history of a product is loaded or updated; no notification depends on it.</summary>
    void CheckNotificationStatusForProduct(ProductVO product);
}
