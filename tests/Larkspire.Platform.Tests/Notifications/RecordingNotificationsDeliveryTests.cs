/*
 * Plays the device's side of notifications with a clock and frames that the tests move by hand.
 * Nothing happens by itself: advancing the clock makes an entry due, Update then shows or clears
 * the banner, and RunFrame delivers queued events such as taps and tokens. A second
 * RecordingNotifications on the same environment acts as the next run, because both use the same
 * storage and journal. The last test builds its own environment to vary the headless setting.
 */
using Larkspire.Engine;
using Larkspire.Platform.Common;
using Larkspire.Platform.Device;
using Larkspire.Platform.Notifications;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Notifications;

/// <summary>The stand-in as a device: due entries show as a banner, taps and the push token come back a frame later, the schedule outlives the run.</summary>
public sealed class RecordingNotificationsDeliveryTests : IDisposable
{
    private readonly StandInFixture fixture = new(TestZones.CentralEurope);
    private readonly RecordingNotifications notifications;
    /// <summary>
    /// Collects what the events report, so that a test can tell whether something arrived before or
    /// after a frame.
    /// </summary>
    private readonly List<string> heard = [];

    public RecordingNotificationsDeliveryTests()
    {
        notifications = Started(fixture.Environment);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Read anew on each use: after the clock advances, Utc.AddSeconds counts from the new time,
    /// which the expected values below depend on.
    /// </summary>
    private DateTime Utc => fixture.Clock.UtcNow;

    [Fact]
    public void A_due_entry_shows_as_the_banner_for_six_seconds_and_a_repeating_one_moves_to_its_next_time()
    {
        notifications.Initialize(false, 0, true);
        notifications.ScheduleOneShot(30, Utc.AddSeconds(10), "Upgrade done", "The stadium is ready");
        notifications.ScheduleRepeating(60, Utc.AddSeconds(20), 86_400, "Daily bonus", "Collect it");

        fixture.Clock.Advance(9);
        notifications.Update();
        Assert.Null(notifications.Banner);

        // Time is now 10 s, exactly when entry 30 is due. A one-shot leaves the schedule once
        // shown, so just 60 remains.
        fixture.Clock.Advance(1);
        notifications.Update();
        Assert.Equal((30, "Upgrade done", "The stadium is ready"), (notifications.Banner!.Id, notifications.Banner.Title, notifications.Banner.Body));
        Assert.Equal([60], notifications.Scheduled.Select(e => e.Id));

        // The banner began at 10 s: at 15.9 s it is still up, at 16 s it is gone, so the
        // six-second limit itself no longer counts as showing.
        fixture.Clock.Advance(5.9);
        notifications.Update();
        Assert.Equal(30, notifications.Banner?.Id);
        fixture.Clock.Advance(0.1);
        notifications.Update();
        Assert.Null(notifications.Banner);

        fixture.Clock.Advance(4);
        notifications.Update();
        Assert.Equal(60, notifications.Banner?.Id);
        // The clock stands at 20 s, the moment entry 60 was due, so its next time is exactly one
        // interval of 86,400 s from now.
        Assert.Equal(Utc.AddSeconds(86_400), notifications.Scheduled.Single().FirstUtc);
    }

    [Fact]
    public void A_click_reports_the_tap_a_frame_later_and_hiding_that_id_takes_the_banner_down()
    {
        notifications.NotificationTapped += id => heard.Add("tapped " + id);
        notifications.Initialize(false, 0, true);
        notifications.ScheduleOneShot(83, Utc.AddSeconds(1), "Contract ended", "Your coach left");
        fixture.Clock.Advance(1);
        notifications.Update();

        notifications.ClickBanner();
        // The click puts the event on the main-thread queue; raising it directly would call the
        // subscriber in the middle of the click.
        Assert.Empty(heard);
        fixture.RunFrame();
        Assert.Equal(["tapped 83"], heard);

        // Hiding another id leaves the banner alone, which also shows that the click did not close
        // it.
        notifications.Hide(12);
        Assert.NotNull(notifications.Banner);
        notifications.Hide(83);
        Assert.Null(notifications.Banner);
    }

    [Fact]
    public void What_an_earlier_run_scheduled_shows_without_an_initialisation_but_not_while_local_notifications_are_off()
    {
        notifications.ScheduleOneShot(30, Utc.AddSeconds(10), "t", "b");
        // Initialize is left out on purpose: loading the stored schedule and showing due entries
        // must not depend on it.
        var restarted = Started(fixture.Environment);
        fixture.Clock.Advance(10);
        restarted.Update();
        Assert.Equal(30, restarted.Banner?.Id);

        restarted.LocalNotificationsEnabled = false;
        restarted.ScheduleOneShot(31, Utc.AddSeconds(1), "t", "b");
        // Seven seconds outlast the six-second banner of entry 30 and pass the due time of entry
        // 31, so an empty banner means that 31 was held back.
        fixture.Clock.Advance(7);
        restarted.Update();
        Assert.Null(restarted.Banner);
    }

    [Fact]
    public void The_schedule_outlives_the_run_and_when_the_device_comes_up_missed_one_shots_are_dropped_and_repeating_ones_move_on()
    {
        notifications.ScheduleOneShot(30, Utc.AddHours(1), "Upgrade done", "b");
        notifications.ScheduleOneShot(70, Utc.AddDays(3), "Sponsor", "b");
        notifications.ScheduleRepeating(60, Utc.AddHours(2), 86_400, "Daily bonus", "b");

        fixture.Clock.Advance(TimeSpan.FromDays(1));
        var restarted = Started(fixture.Environment);
        restarted.Initialize(false, 0, true);

        // One day has passed. Entry 30 was due after 1 h and is dropped, 70 is still two days off,
        // and 60 was due after 2 h, so its next daily time is 26 h after the start, or 2 h from
        // now. The list is ordered by id.
        Assert.Equal([60, 70], restarted.Scheduled.Select(e => e.Id));
        Assert.Equal(Utc.AddHours(2), restarted.Scheduled[0].FirstUtc);
        var missed = fixture.Journal.Of(RecordingNotifications.Name).Single(e => e.Op == "missed");
        Assert.Equal(30, missed.Args["id"]!.GetValue<int>());
    }

    [Fact]
    public void A_damaged_schedule_file_is_set_aside_and_the_schedule_starts_empty()
    {
        var path = Path.Combine(fixture.Environment.Storage.FolderOf(RecordingNotifications.Name), NotificationScheduleFile.FileName);
        // The array is never closed and the id is text, so the file cannot be read as a schedule.
        // Its content must survive under a set-aside name while the new run starts without
        // throwing.
        File.WriteAllText(path, "[{\"id\": \"sixty\"}");

        Assert.Empty(Started(fixture.Environment).Scheduled);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, NotificationScheduleFile.FileName + ".set-aside-*"));
    }

    [Fact]
    public void The_push_token_is_kept_across_runs_and_reported_a_frame_after_an_initialisation_with_push_on_or_when_asked()
    {
        notifications.RegistrationIdReceived += (provider, token) => heard.Add(provider + " " + token);
        notifications.Initialize(false, 0, true);
        fixture.RunFrame();
        // With push off, initialising reports no token even after a frame.
        Assert.Empty(heard);

        notifications.PushNotificationsEnabled = true;
        notifications.Initialize(false, 0, true);
        Assert.Empty(heard);
        fixture.RunFrame();
        var first = Assert.Single(heard);
        Assert.Matches("^local local-[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first);

        var restarted = Started(fixture.Environment);
        restarted.RegistrationIdReceived += (provider, token) => heard.Add(provider + " " + token);
        restarted.GetRegistrationId();
        fixture.RunFrame();
        // The restarted instance must report the stored token instead of creating a new one; here
        // GetRegistrationId triggers the report without Initialize or the push switch being set on
        // it.
        Assert.Equal([first, first], heard);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 1)]
    public void A_desktop_notification_goes_out_only_with_its_switch_on_and_never_headless(bool switchOn, bool headless, int launched)
    {
        var launcher = new RecordingLauncher();
        // Headless is set when the environment is built, so this test needs its own, with a
        // separate data folder but the fixture's clock, engine and prompts.
        var environment = new StandInEnvironment(new StandInOptions
        {
            DataFolder = Path.Combine(fixture.DataFolder, "window"),
            Queue = new EngineMainThreadQueue(fixture.Engine),
            Frame = () => fixture.Frame,
            Clock = new DeviceClockTimeProvider(fixture.Clock),
            PromptDriver = fixture.Prompts,
            Switches = new StandInSwitches(),
            Headless = headless,
        });
        environment.Switches.Set(RecordingNotifications.DesktopSwitch, switchOn);
        var windowed = new RecordingNotifications(environment, launcher);
        windowed.Initialize(false, 0, true);
        windowed.ScheduleOneShot(30, Utc.AddSeconds(1), "Done <b>now</b>", "Tom & Jerry");
        fixture.Clock.Advance(1);

        windowed.Update();

        Assert.Equal(launched, launcher.Started.Count);
        if (launched > 0)
        {
            // Title and text are the last two arguments and have their markup characters escaped,
            // so <b> is shown literally and not as formatting. The -- before them ends the
            // options, so a title starting with a dash is not taken for one.
            Assert.Equal((RecordingNotifications.DesktopProgram, "Done &lt;b&gt;now&lt;/b&gt;", "Tom &amp; Jerry"),
                (launcher.Started[0].Program, launcher.Started[0].Arguments[^2], launcher.Started[0].Arguments[^1]));
            Assert.Equal("--", launcher.Started[0].Arguments[^3]);
        }
    }

    /// <summary>
    /// Calling this again on the same environment simulates a restart. The recording launcher keeps
    /// tests from starting a real desktop program.
    /// </summary>
    private static RecordingNotifications Started(StandInEnvironment environment) => new(environment, new RecordingLauncher());

    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<(string Program, IReadOnlyList<string> Arguments)> Started { get; } = [];

        public void Start(string program, IReadOnlyList<string> arguments) => Started.Add((program, arguments));
    }
}
