using Larkspire.Platform.Common;

namespace Larkspire.Platform.Notifications;

/// <summary>
/// The notification package as a recording scheduler: entries are kept by id and journaled; nothing is shown yet.
/// </summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    public const string Name = "notifications";
    public const string LocalProvider = "local";
    public const string OsDeniesSwitch = "notifications.osDenies";

    private readonly StandInEnvironment environment;
    private readonly SortedDictionary<int, ScheduledNotification> entries = [];
    private bool pushEnabled;
    private bool localEnabled = true;

    public RecordingNotifications(StandInEnvironment environment)
    {
        this.environment = environment;
    }

    public string Provider => LocalProvider;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<ScheduledNotification> Scheduled => entries.Values.ToList();

    public bool PushNotificationsEnabled
    {
        get => pushEnabled;
        set
        {
            pushEnabled = value;
            Record("setPushEnabled", ("enabled", value));
        }
    }

    public bool LocalNotificationsEnabled
    {
        get => localEnabled;
        set
        {
            localEnabled = value;
            Record("setLocalEnabled", ("enabled", value));
        }
    }

    public bool Initialize(bool handleReceivedByApp, int firstId, bool incrementalIds)
    {
        var allowed = !environment.Switches.GetBool(OsDeniesSwitch);
        IsInitialized = true;
        Record("initialize", ("handleReceivedByApp", handleReceivedByApp), ("firstId", firstId), ("incrementalIds", incrementalIds),
            ("allowed", allowed));
        return allowed;
    }

    public void ScheduleOneShot(int id, DateTime localTime, string title, string body) => Schedule(id, localTime, 0, title, body);

    public void ScheduleRepeating(int id, DateTime firstLocalTime, int intervalSeconds, string title, string body)
    {
        if (intervalSeconds <= 0)
        {
            Record("refused", ("id", id), ("reason", $"a repeating interval of {intervalSeconds} s"));
            return;
        }

        Schedule(id, firstLocalTime, intervalSeconds, title, body);
    }

    public void Cancel(int id)
    {
        var removed = entries.Remove(id);
        Record("cancel", ("id", id), ("removed", removed));
    }

    public void CancelAll()
    {
        entries.Clear();
        Record("cancelAll");
    }

    public void Hide(int id) => Record("hide", ("id", id));

    public void HideAll() => Record("hideAll");

    private void Schedule(int id, DateTime localTime, int intervalSeconds, string title, string body)
    {
        var entry = new ScheduledNotification(id, ToUtc(localTime), intervalSeconds, title ?? "", body ?? "");
        entries[id] = entry;
        Record(intervalSeconds > 0 ? "scheduleRepeating" : "scheduleOneShot", ("id", id), ("utc", entry.FirstUtc),
            ("intervalSeconds", intervalSeconds), ("title", entry.Title), ("body", entry.Body));
    }

    // A local time inside a spring-forward gap does not exist; the clock shows the first time after the gap instead.
    private DateTime ToUtc(DateTime localTime)
    {
        if (localTime.Kind == DateTimeKind.Utc)
        {
            return localTime;
        }

        var zone = environment.Clock.LocalTimeZone;
        var wallClock = DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified);
        for (var shift = 0; shift < 48 && zone.IsInvalidTime(wallClock); shift++)
        {
            wallClock = wallClock.AddMinutes(15);
        }

        return TimeZoneInfo.ConvertTimeToUtc(wallClock, zone);
    }

    private void Record(string op, params (string Key, object? Value)[] args) => environment.Journal.Record(Name, op, args);
}
