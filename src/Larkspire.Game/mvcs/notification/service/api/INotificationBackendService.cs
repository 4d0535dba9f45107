using com.quorvane.larkspire.mvcs.notification.model.vo;

namespace com.quorvane.larkspire.mvcs.notification.service.api;

/// <summary>The backend's side of notifications: the push registration, its reversal and the configuration property.</summary>
public interface INotificationBackendService
{
    void RegisterPush(string deviceOs, string pushId, Action<string> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void UnsubscribePush(string registrationId, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadNotificationConfiguration(Action<List<NotificationConfigurationVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
