/*
 * Records notification calls in lists so tests can check what would have been scheduled, cancelled
 * or skipped; nothing is shown to a player. Repeating and single notifications go to separate
 * lists, while the overloads for cancelling and skipping share one list each. The calls for push
 * registration and for loading the configuration throw, so a test that reaches them stops there
 * instead of waiting for a callback.
 */
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace Larkspire.Game.Tests.mvcs.club;

public sealed class RecordingNotificationService : INotificationService
{
    /// <summary>
    /// Entries keep the order of the calls. Title and body are text keys, not translated texts, and
    /// Parameters is the caller's own dictionary, so a later change to it would show here.
    /// </summary>
    public List<(DateTime DisplayTime, int Interval, string Title, string Body, NotificationType Type, int Id, Dictionary<string, string>? Parameters)> Scheduled { get; } = [];

    public void ScheduleLocalNotificationRepeating(DateTime displayTime, int interval, string titleLocaKey, string bodyLocaKey,
        NotificationType notificationType, int id, Dictionary<string, string>? bodyParameters) =>
        Scheduled.Add((displayTime, interval, titleLocaKey, bodyLocaKey, notificationType, id, bodyParameters));

    /// <summary>
    /// Kept apart from Scheduled, so a test can expect a single repeating reminder even if one-time
    /// notifications were scheduled too.
    /// </summary>
    public List<(DateTime DisplayTime, string Title, string Body, NotificationType Type, int Id, Dictionary<string, string>? Parameters)> OneShots { get; } = [];

    /// <summary>
    /// The pair tells which overload was called. A null id means the whole type, NONE with an id
    /// means a cancel by id alone, and NONE with null means everything. Cancelling id 7 without a
    /// type, for example, is recorded as (NONE, 7).
    /// </summary>
    public List<(NotificationType Type, int? Id)> Cancelled { get; } = [];

    public void ScheduleLocalNotification(DateTime displayTime, string titleLocaKey, string bodyLocaKey, NotificationType notificationType, int id,
        Dictionary<string, string>? bodyParameters) =>
        OneShots.Add((displayTime, titleLocaKey, bodyLocaKey, notificationType, id, bodyParameters));

    public void CancelLocalNotification(NotificationType notificationType, int id) => Cancelled.Add((notificationType, id));

    public void CancelLocalNotification(NotificationType notificationType) => Cancelled.Add((notificationType, null));

    public List<NotificationType> Skipped { get; } = [];

    public void SkipNextInterval(NotificationType notificationType) => Skipped.Add(notificationType);

    /// <summary>
    /// The id is dropped, so both overloads leave the same entry and a test can only check the
    /// type.
    /// </summary>
    public void SkipNextInterval(NotificationType notificationType, int id) => Skipped.Add(notificationType);

    public void CancelAllLocalNotifications() => Cancelled.Add((NotificationType.NONE, null));

    public void CancelLocalNotification(int id) => Cancelled.Add((NotificationType.NONE, id));

    /// <summary>
    /// Accepted without a trace, so code that calls it along the way can run on.
    /// </summary>
    public void CheckNotificationStatusForProduct(ProductVO product)
    {
    }

    // The features recorded here never register for push.
    public void Init(bool forceRegister, Action<bool> callback) => throw new NotSupportedException();

    public void RegisterForPush(Action<string, string> pushRegistrationCallback, Action<string> backendRegistrationCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void UnRegisterForPush(string registrationId, Action callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void GetRegistrationId(Action<string, string>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException();

    public void LoadNotificationConfiguration(Action<List<NotificationConfigurationVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();
}
