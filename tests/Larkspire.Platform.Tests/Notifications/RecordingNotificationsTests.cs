/*
 * Checks the bookkeeping of scheduled notifications without letting time pass: entries are added,
 * replaced, cancelled or refused, then read back through Scheduled. The fixture runs in the
 * Central European zone, so local times passed in must come back as UTC with the offset valid on
 * their own date. Refusals show up in the fixture's journal instead of as exceptions.
 */
using Larkspire.Platform.Notifications;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Notifications;

public sealed class RecordingNotificationsTests : IDisposable
{
    private readonly StandInFixture fixture = new(TestZones.CentralEurope);
    private readonly RecordingNotifications notifications;

    public RecordingNotificationsTests()
    {
        notifications = new RecordingNotifications(fixture.Environment);
    }

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Initialize_answers_at_once_unless_the_os_denies(bool denies, bool expected)
    {
        fixture.Switches.Set(RecordingNotifications.OsDeniesSwitch, denies);

        // The permission answer is the return value itself, with no frame or event to wait for;
        // the provider name is there even after a denial.
        Assert.Equal(expected, notifications.Initialize(false, 0, true));
        Assert.Equal("local", notifications.Provider);
    }

    [Fact]
    public void Scheduling_the_same_id_replaces_the_entry_and_local_times_are_kept_as_utc()
    {
        notifications.ScheduleOneShot(112, new DateTime(2026, 7, 1, 18, 0, 0), "Match day", "Kick-off soon");
        // Replaces the one-shot above completely, including its kind and time. January is one hour
        // ahead of UTC, so 9:00 becomes 8:00, while in July the offset is two hours and 9:00
        // becomes 7:00.
        notifications.ScheduleRepeating(112, new DateTime(2026, 1, 10, 9, 0, 0), 86_400, "Daily bonus", "Collect it");
        notifications.ScheduleRepeating(50, new DateTime(2026, 7, 1, 9, 0, 0), 432_000, "Come back", "Your club misses you");

        var entries = notifications.Scheduled;
        Assert.Equal([50, 112], entries.Select(e => e.Id));
        Assert.Equal(new DateTime(2026, 1, 10, 8, 0, 0, DateTimeKind.Utc), entries[1].FirstUtc);
        Assert.Equal(new DateTime(2026, 7, 1, 7, 0, 0, DateTimeKind.Utc), entries[0].FirstUtc);
        Assert.True(entries[1].IsRepeating);
    }

    [Fact]
    public void A_local_time_inside_the_spring_forward_gap_moves_past_the_gap()
    {
        // On this date clocks jump from 2:00 to 3:00, so 2:30 does not exist. The entry moves to
        // the end of the gap, 3:00 local or 1:00 UTC, and not by a full hour to 3:30.
        notifications.ScheduleOneShot(1, new DateTime(2026, 3, 29, 2, 30, 0), "t", "b");

        Assert.Equal(new DateTime(2026, 3, 29, 1, 0, 0, DateTimeKind.Utc), notifications.Scheduled.Single().FirstUtc);
    }

    [Fact]
    public void Cancel_removes_one_entry_and_cancel_all_removes_every_entry()
    {
        notifications.ScheduleOneShot(60, new DateTime(2026, 4, 1, 9, 0, 0), "a", "b");
        notifications.ScheduleOneShot(50, new DateTime(2026, 4, 1, 9, 0, 0), "a", "b");
        notifications.ScheduleOneShot(51, new DateTime(2026, 4, 1, 9, 0, 0), "a", "b");

        notifications.Cancel(50);
        // Cancelling an id that was never scheduled has no effect and does not throw.
        notifications.Cancel(999);
        Assert.Equal([51, 60], notifications.Scheduled.Select(e => e.Id));

        notifications.CancelAll();
        Assert.Empty(notifications.Scheduled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_repeating_entry_needs_a_positive_interval(int interval)
    {
        // An interval of zero or less would never reach a later time, so the entry is left out of
        // the schedule and a refused operation is journalled.
        notifications.ScheduleRepeating(5, new DateTime(2026, 4, 1, 9, 0, 0), interval, "t", "b");

        Assert.Empty(notifications.Scheduled);
        Assert.Equal("refused", fixture.Journal.Of(RecordingNotifications.Name).Last().Op);
    }

    /// <summary>
    /// Starts with local on and push off, then flips both, so a setter that ignored its value or
    /// wrote to the other switch would be noticed.
    /// </summary>
    [Fact]
    public void Both_switches_have_getters_and_setters_and_local_starts_on()
    {
        Assert.True(notifications.LocalNotificationsEnabled);
        Assert.False(notifications.PushNotificationsEnabled);

        notifications.PushNotificationsEnabled = true;
        notifications.LocalNotificationsEnabled = false;

        Assert.True(notifications.PushNotificationsEnabled);
        Assert.False(notifications.LocalNotificationsEnabled);
    }
}
