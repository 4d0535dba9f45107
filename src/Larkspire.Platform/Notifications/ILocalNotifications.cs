namespace Larkspire.Platform.Notifications;

/// <summary>The local and push notification package; it knows only integer ids and device local times.</summary>
public interface ILocalNotifications
{
    /// <summary>The push provider name, reported as the device OS for push registration.</summary>
    string Provider { get; }

    bool PushNotificationsEnabled { get; set; }

    bool LocalNotificationsEnabled { get; set; }

    /// <summary>Gives false when the OS denies notifications.</summary>
    bool Initialize(bool handleReceivedByApp, int firstId, bool incrementalIds);

    void ScheduleOneShot(int id, DateTime localTime, string title, string body);

    void ScheduleRepeating(int id, DateTime firstLocalTime, int intervalSeconds, string title, string body);

    void Cancel(int id);

    void CancelAll();

    void Hide(int id);

    void HideAll();

    /// <summary>Asks for the push token; it arrives through <see cref="RegistrationIdReceived"/> in a later frame.</summary>
    void GetRegistrationId();

    /// <summary>The player clicked the shown notification of that id.</summary>
    event Action<int>? NotificationTapped;

    /// <summary>The push provider's name and the device's push token.</summary>
    event Action<string, string>? RegistrationIdReceived;
}
