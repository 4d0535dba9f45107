/*
 * Carries the notification service's push calls to the game backend and turns the responses into
 * plain callbacks. Registering and unsubscribing each send one request, while the configuration is
 * loaded as a property and read entry by entry through NotificationConfigurationDeserializer.
 * Failed responses are converted by ErrorsOf before they reach the caller.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.notification.service.impl.gamesparks;

/// <summary>The push registration request, the "unsubscribePushNotification" event and the cached "notificationConfiguration" property.</summary>
public class GameSparksNotificationService : GameSparksBaseService, INotificationBackendService
{
    public const string NOTIFICATION_CONFIGURATION_PROPERTY = "notificationConfiguration";

    /// <summary>
    /// A response without a registration id still counts as success and yields an empty string, so
    /// the callback never receives null.
    /// </summary>
    public void RegisterPush(string deviceOs, string pushId, Action<string> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Send(new PushRegistrationRequest().SetDeviceOS(deviceOs).SetPushId(pushId), response => successCallback(response.RegistrationId ?? ""),
            response => errorCallback(ErrorsOf(response)), DEFAULT_RETRY_COUNT);

    public void UnsubscribePush(string registrationId, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Send(new LogEventRequest_unsubscribePushNotification().Set_pushId(registrationId), _ => successCallback(),
            response => errorCallback(ErrorsOf(response)), DEFAULT_RETRY_COUNT);

    public void LoadNotificationConfiguration(Action<List<NotificationConfigurationVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        var reader = new NotificationConfigurationDeserializer();
        // A missing property or "data" list gives an empty list, not an error. OfType drops the
        // null that the deserializer returns for a null entry, so three entries with one null give
        // two results.
        LoadProperty(NOTIFICATION_CONFIGURATION_PROPERTY,
            response => ReadThen(() => (response.Property?.GetDataList("data") ?? []).Select(reader.Deserialize).OfType<NotificationConfigurationVO>().ToList(),
                successCallback, errorCallback),
            response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }
}
