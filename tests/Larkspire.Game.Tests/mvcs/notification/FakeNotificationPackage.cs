/*
 * Stands in for the device's notification package and turns what a service does to it into lines
 * of text that tests compare in order. Calls going in are appended to Calls, while Tap and
 * ReportRegistration play the device's part and raise the events. Nothing is scheduled or shown,
 * and an event without subscribers is simply dropped.
 */
using System.Globalization;
using Larkspire.Platform.Notifications;

namespace Larkspire.Game.Tests.mvcs.notification;

/// <summary>A notification package that writes each call as one line and raises its events when told.</summary>
public sealed class FakeNotificationPackage : ILocalNotifications
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// The answer Initialize gives; set it to false beforehand to play a device that refuses
    /// notifications.
    /// </summary>
    public bool Allows { get; set; } = true;

    public string Provider => "local";

    public bool PushNotificationsEnabled
    {
        get;
        set
        {
            field = value;
            // Setting the switch is logged even when the value stays the same, so a test that
            // presets it has to clear Calls before comparing.
            Calls.Add("push " + value);
        }
    }

    public bool LocalNotificationsEnabled
    {
        get;
        set
        {
            field = value;
            Calls.Add("local " + value);
        }
    }

    public event Action<int>? NotificationTapped;

    public event Action<string, string>? RegistrationIdReceived;

    public bool Initialize(bool handleReceivedByApp, int firstId, bool incrementalIds)
    {
        Calls.Add($"initialize {handleReceivedByApp} {firstId} {incrementalIds}");
        return Allows;
    }

    public void ScheduleOneShot(int id, DateTime localTime, string title, string body) =>
        Calls.Add($"once {id} {Time(localTime)} {title} | {body}");

    public void ScheduleRepeating(int id, DateTime firstLocalTime, int intervalSeconds, string title, string body) =>
        Calls.Add($"repeat {id} {Time(firstLocalTime)} {intervalSeconds} {title} | {body}");

    public void Cancel(int id) => Calls.Add("cancel " + id.ToString(CultureInfo.InvariantCulture));

    public void CancelAll() => Calls.Add("cancel all");

    public void Hide(int id) => Calls.Add("hide " + id.ToString(CultureInfo.InvariantCulture));

    public void HideAll() => Calls.Add("hide all");

    public void GetRegistrationId() => Calls.Add("get registration id");

    public void Tap(int id) => NotificationTapped?.Invoke(id);

    public void ReportRegistration(string provider, string token) => RegistrationIdReceived?.Invoke(provider, token);

    /// <summary>
    /// A fixed pattern and the invariant culture keep the lines equal on machines with other
    /// regional settings.
    /// </summary>
    private static string Time(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
