using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Platform.Notifications;

namespace com.quorvane.larkspire.mvcs.notification.service.impl;

/// <summary>
/// Remembers every requested notification by its id and hands it to the device's notification package once the
/// player allows notifications and the package is initialised; every remembered one is handed over again when
/// that becomes possible and when the language changes. A run without a package only remembers.
/// </summary>
public partial class NotificationService : INotificationService, IDisposable
{
    private readonly Dictionary<int, LocalNotification> scheduledLocalNotifications = [];
    private readonly List<int> notificationsToCancel = [];
    private ILocalNotifications? package;
    private bool? initialized;

    public NotificationService()
    {
        Localization.onLocalize += RescheduleAllLocalNotifications;
    }

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject(Optional = true)]
    public ILocalNotifications? notifications
    {
        get => package;
        set
        {
            if (package is not null)
            {
                package.NotificationTapped -= OnNotificationTapped;
                package.RegistrationIdReceived -= OnRegistrationIdReceived;
            }

            package = value;
            if (package is not null)
            {
                package.NotificationTapped += OnNotificationTapped;
                package.RegistrationIdReceived += OnRegistrationIdReceived;
            }
        }
    }

    public IReadOnlyDictionary<int, LocalNotification> ScheduledLocalNotifications => scheduledLocalNotifications;

    /// <summary>Ids whose cancellation waits for the first initialisation, in the order they were queued.</summary>
    public IReadOnlyList<int> NotificationsToCancel => notificationsToCancel;

    /// <summary>None until the first initialisation completed, then whether the package is initialised.</summary>
    public bool? Initialized => initialized;

    public bool IsInitialized => initialized == true;

    /// <summary>
    /// The type's number followed by the id's digits, read as one number: (6, 0) gives 60, (1, 12) gives 112. A
    /// concatenation beyond 32 bits is the caller's fault and raised to it.
    /// </summary>
    public static int BuildId(NotificationType type, int id) =>
        int.Parse(((int)type).ToString(CultureInfo.InvariantCulture) + id.ToString(CultureInfo.InvariantCulture), NumberStyles.Integer,
            CultureInfo.InvariantCulture);

    public void ScheduleLocalNotification(DateTime displayTime, string titleLocaKey, string bodyLocaKey, NotificationType notificationType, int id,
        Dictionary<string, string>? bodyParameters) =>
        ScheduleLocalNotificationRepeating(displayTime, 0, titleLocaKey, bodyLocaKey, notificationType, id, bodyParameters);

    public void ScheduleLocalNotificationRepeating(DateTime displayTime, int interval, string titleLocaKey, string bodyLocaKey,
        NotificationType notificationType, int id, Dictionary<string, string>? bodyParameters) =>
        Schedule(new LocalNotification(BuildId(notificationType, id), notificationType, ToLocal(displayTime), interval, titleLocaKey,
            bodyLocaKey, bodyParameters is null ? null : new Dictionary<string, string>(bodyParameters)));

    public void SkipNextInterval(NotificationType notificationType) => SkipNextInterval(notificationType, 0);

    /// <summary>The next occurrence from now on is moved one interval later; the notification keeps its id and texts.</summary>
    public void SkipNextInterval(NotificationType notificationType, int id)
    {
        if (!scheduledLocalNotifications.TryGetValue(BuildId(notificationType, id), out var notification) || !notification.isRepeating)
        {
            return;
        }

        Schedule(notification with { displayTime = NextOccurrence(notification.displayTime, notification.interval).AddSeconds(notification.interval) });
    }

    /// <summary>
    /// The device keeps its schedule across runs, and a player who turns notifications off never initialises the
    /// package again, so the package hears this at once; before the first initialisation the ids are queued as well.
    /// </summary>
    public void CancelAllLocalNotifications()
    {
        package?.CancelAll();
        if (initialized.HasValue)
        {
            notificationsToCancel.Clear();
        }
        else
        {
            foreach (var id in scheduledLocalNotifications.Keys.Where(id => !notificationsToCancel.Contains(id)))
            {
                notificationsToCancel.Add(id);
            }
        }

        scheduledLocalNotifications.Clear();
    }

    public void CancelLocalNotification(NotificationType notificationType, int id) => CancelLocalNotification(BuildId(notificationType, id));

    public void CancelLocalNotification(NotificationType notificationType) => CancelLocalNotification(notificationType, 0);

    public void CancelLocalNotification(int id)
    {
        scheduledLocalNotifications.Remove(id);
        if (!initialized.HasValue)
        {
            if (!notificationsToCancel.Contains(id))
            {
                notificationsToCancel.Add(id);
            }

            return;
        }

        package?.Cancel(id);
        notificationsToCancel.Remove(id);
    }

    public void CheckNotificationStatusForProduct(ProductVO product)
    {
    }

    /// <summary>Hands a copy of every remembered notification to the package again, once it is initialised.</summary>
    public void RescheduleAllLocalNotifications()
    {
        if (!IsInitialized)
        {
            return;
        }

        foreach (var notification in scheduledLocalNotifications.Values.ToList())
        {
            Schedule(notification);
        }
    }

    public void Dispose()
    {
        Localization.onLocalize -= RescheduleAllLocalNotifications;
        notifications = null;
        GC.SuppressFinalize(this);
    }

    // One notification's failure (a missing text, a package fault) must not reach the caller or the others.
    private void Schedule(LocalNotification notification)
    {
        try
        {
            ScheduleCore(notification);
        }
        catch (Exception e)
        {
            GameLog.Error($"Cannot schedule notification {notification.id}: {e.Message}");
        }
    }

    private void ScheduleCore(LocalNotification notification)
    {
        if (!configurationModel.IsNotificationEnabled(notification.type))
        {
            return;
        }

        var now = DeviceTime.LocalNow;
        if (!notification.isRepeating && notification.displayTime <= now)
        {
            return;
        }

        notificationsToCancel.Remove(notification.id);
        scheduledLocalNotifications[notification.id] = notification;
        if (!SettingsFacade.PushNotificationsActive || !IsInitialized || package is null)
        {
            return;
        }

        var title = Localization.Get(notification.titleLocaKey);
        if (string.IsNullOrEmpty(title))
        {
            throw new InvalidOperationException("Cannot generate title for notification " + notification.id.ToString(CultureInfo.InvariantCulture));
        }

        var body = Body(notification);
        if (string.IsNullOrEmpty(body))
        {
            throw new InvalidOperationException("Cannot generate body for notification " + notification.id.ToString(CultureInfo.InvariantCulture));
        }

        if (notification.isRepeating)
        {
            package.ScheduleRepeating(notification.id, NextOccurrence(notification.displayTime, notification.interval), notification.interval, title, body);
        }
        else
        {
            package.ScheduleOneShot(notification.id, notification.displayTime, title, body);
        }
    }

    private string? Body(LocalNotification notification)
    {
        var body = Localization.Get(notification.bodyLocaKey);
        foreach (var (key, value) in notification.bodyParameters ?? new Dictionary<string, string>())
        {
            body = body?.Replace("%" + key + "%", value, StringComparison.Ordinal);
        }

        return body?.Replace("%manager_name%", playerModel.MyPlayer?.NotificationName ?? "", StringComparison.Ordinal);
    }

    // The first occurrence later than now; whole intervals are skipped at once, however long ago the first one was.
    private static DateTime NextOccurrence(DateTime first, int interval)
    {
        var now = DeviceTime.LocalNow;
        if (first > now)
        {
            return first;
        }

        var intervals = (long)Math.Floor((now - first).TotalSeconds / interval) + 1;
        return first.AddSeconds(intervals * (double)interval);
    }

    private void FlushCancelQueue()
    {
        if (!IsInitialized)
        {
            return;
        }

        for (var i = notificationsToCancel.Count - 1; i >= 0; i--)
        {
            package?.Cancel(notificationsToCancel[i]);
            notificationsToCancel.RemoveAt(i);
        }
    }

    private void OnNotificationTapped(int id)
    {
        if (initialized.HasValue)
        {
            package?.Hide(id);
        }
    }

    private static DateTime ToLocal(DateTime time) => time.Kind == DateTimeKind.Utc ? DeviceTime.ToLocal(time) : time;
}
