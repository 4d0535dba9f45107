using Larkspire.Platform.Common;
using Larkspire.Platform.Device;

namespace Larkspire.Platform.Notifications;

/// <summary>
/// The notification package as a recording scheduler: entries are kept by id in the stand-in folder and journaled;
/// a due one shows as a banner for six seconds while local notifications are on, and a click on it reports the tap a frame later. The push token is
/// "local-" and a GUID kept in the folder.
/// </summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    public const string Name = "notifications";
    public const string LocalProvider = "local";
    public const string OsDeniesSwitch = "notifications.osDenies";

    /// <summary>Shows a due notification on the desktop too; off unless set, and never headless or in CI.</summary>
    public const string DesktopSwitch = "notifications.desktop";

    public const string RegistrationFileName = "registration-id.txt";
    public const string DesktopProgram = "notify-send";
    public static readonly TimeSpan BannerDuration = TimeSpan.FromSeconds(6);

    private readonly StandInEnvironment environment;
    private readonly IProcessLauncher launcher;
    // A build machine has no desktop to notify; only the real launcher stays quiet there.
    private readonly bool quietOnBuildMachine;
    private readonly SortedDictionary<int, ScheduledNotification> entries = [];
    private readonly NotificationScheduleFile file;
    private readonly string folder;
    private bool pushEnabled;
    private bool localEnabled = true;

    public RecordingNotifications(StandInEnvironment environment, IProcessLauncher? launcher = null)
    {
        this.environment = environment;
        this.launcher = launcher ?? new ProcessLauncher();
        quietOnBuildMachine = launcher is null && Environment.GetEnvironmentVariable("CI") is { Length: > 0 };
        folder = environment.Storage.FolderOf(Name);
        file = new NotificationScheduleFile(folder);
        foreach (var entry in file.Read())
        {
            entries[entry.Id] = entry;
        }

        CatchUpMissed();
    }

    public event Action<int>? NotificationTapped;

    public event Action<string, string>? RegistrationIdReceived;

    /// <summary>The banner on screen, if one is up.</summary>
    public NotificationBanner? Banner { get; private set; }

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
        CatchUpMissed();
        if (allowed && pushEnabled)
        {
            ReportRegistrationId();
        }

        return allowed;
    }

    public void GetRegistrationId() => ReportRegistrationId();

    /// <summary>The per-frame check: a due entry goes up as the banner, a banner older than six seconds comes down.</summary>
    public void Update()
    {
        var now = environment.UtcNow;
        if (Banner is { } shown && now - shown.ShownUtc >= BannerDuration)
        {
            Banner = null;
        }

        // The device shows what it holds whether or not the game has initialised its package in this run.
        if (!localEnabled)
        {
            return;
        }

        var due = entries.Values.Where(e => e.FirstUtc <= now).OrderBy(e => e.FirstUtc).ThenBy(e => e.Id).ToList();
        if (due.Count == 0)
        {
            return;
        }

        foreach (var entry in due)
        {
            Advance(entry, now);
        }

        Show(due[^1], now);
        Save();
    }

    /// <summary>A click on the banner: the tap reaches the game a frame later.</summary>
    public void ClickBanner()
    {
        if (Banner is not { } shown)
        {
            return;
        }

        Record("tapped", ("id", shown.Id));
        environment.Dispatcher.Post($"{Name} tapped", () => NotificationTapped?.Invoke(shown.Id));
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
        Save();
    }

    public void CancelAll()
    {
        entries.Clear();
        Record("cancelAll");
        Save();
    }

    public void Hide(int id)
    {
        if (Banner?.Id == id)
        {
            Banner = null;
        }

        Record("hide", ("id", id));
    }

    public void HideAll()
    {
        Banner = null;
        Record("hideAll");
    }

    private void Schedule(int id, DateTime localTime, int intervalSeconds, string title, string body)
    {
        var entry = new ScheduledNotification(id, ToUtc(localTime), intervalSeconds, title ?? "", body ?? "");
        entries[id] = entry;
        Record(intervalSeconds > 0 ? "scheduleRepeating" : "scheduleOneShot", ("id", id), ("utc", entry.FirstUtc),
            ("intervalSeconds", intervalSeconds), ("title", entry.Title), ("body", entry.Body));
        Save();
    }

    // What fell due while the game was closed, looked at when the device comes up and again at the initialisation:
    // a one-shot is dropped, a repeating one moves to its next future time.
    private void CatchUpMissed()
    {
        var now = environment.UtcNow;
        foreach (var entry in entries.Values.Where(e => e.FirstUtc <= now).ToList())
        {
            if (entry.IsRepeating)
            {
                entries[entry.Id] = entry with { FirstUtc = NextAfter(entry, now) };
                continue;
            }

            entries.Remove(entry.Id);
            Record("missed", ("id", entry.Id), ("utc", entry.FirstUtc));
        }

        Save();
    }

    private void Advance(ScheduledNotification entry, DateTime now)
    {
        if (entry.IsRepeating)
        {
            entries[entry.Id] = entry with { FirstUtc = NextAfter(entry, now) };
        }
        else
        {
            entries.Remove(entry.Id);
        }
    }

    private static DateTime NextAfter(ScheduledNotification entry, DateTime now)
    {
        var intervals = (long)Math.Floor((now - entry.FirstUtc).TotalSeconds / entry.IntervalSeconds) + 1;
        return entry.FirstUtc.AddSeconds(intervals * (double)entry.IntervalSeconds);
    }

    private void Show(ScheduledNotification entry, DateTime now)
    {
        Banner = new NotificationBanner(entry.Id, entry.Title, entry.Body, now);
        Record("shown", ("id", entry.Id), ("title", entry.Title), ("body", entry.Body));
        if (!environment.Switches.GetBool(DesktopSwitch) || environment.Headless || quietOnBuildMachine)
        {
            return;
        }

        try
        {
            launcher.Start(DesktopProgram, ["--app-name=Larkspire", "--", PlainText(entry.Title), PlainText(entry.Body)]);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Record("desktopFailed", ("error", e.Message));
        }
    }

    // The desktop's notification server reads a small markup in the body; the texts are shown as written.
    private static string PlainText(string text) =>
        text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal).Replace(">", "&gt;", StringComparison.Ordinal);

    private void ReportRegistrationId()
    {
        var token = RegistrationId();
        Record("registrationIdRequested");
        environment.Dispatcher.Post($"{Name} registration id", () => RegistrationIdReceived?.Invoke(LocalProvider, token));
    }

    // Kept in the folder, so the device keeps one push token across runs.
    private string RegistrationId()
    {
        var path = Path.Combine(folder, RegistrationFileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept)
        {
            return kept;
        }

        var token = "local-" + Guid.NewGuid().ToString("D");
        StandInStorage.WriteAllTextAtomic(path, token);
        return token;
    }

    private void Save() => file.Write(entries.Values);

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
