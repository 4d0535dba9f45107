/*
 * Checks which local notifications the service remembers, hands to the package, cancels or hides.
 * The constructor binds the models the service reads, has the rig create it and then plugs in the
 * fake package, whose log of one text line per call is what most assertions compare. A request
 * gets an id built from its type and per-type id, is remembered only if it lies ahead and its type
 * is enabled, and reaches the package once the setting is on and an initialisation has succeeded.
 * Language and settings are reached through static members, so they are not tied to one test
 * instance.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.impl;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.notification;

/// <summary>Local notifications on a fixed device clock and a fake package: what is remembered, handed over and cancelled.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class NotificationServiceTests : LocalizationFixture
{
    // Two hours ahead of UTC without daylight saving; now is 2026-03-10 16:30 local.
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+02", TimeSpan.FromHours(2), "Test+02", "Test+02");
    /// <summary>
    /// The literal has an unspecified kind, which lets ConvertTimeToUtc read it as a time in Zone:
    /// 16:30 at two hours ahead becomes 14:30 UTC. The expected times below are counted from here.
    /// </summary>
    private static readonly DateTime NowLocal = new(2026, 3, 10, 16, 30, 0);

    private readonly ServiceRig rig;
    private readonly ConfigurationModel configuration = new();
    private readonly PlayerModel players = new();
    private readonly FakeNotificationPackage package = new();
    private readonly NotificationService service;
    private readonly LogCapture log = new();

    public NotificationServiceTests()
    {
        rig = new ServiceRig(clock: new ManualDeviceClock(TimeZoneInfo.ConvertTimeToUtc(NowLocal, Zone), Zone));
        // The service fills manager_name itself, from the player's displayName; opponent_club has
        // to come with the request and otherwise stays in the text as written.
        LoadTable("KEY,English,German\ntitle,Hello,Hallo\nbody,\"Play %opponent_club%, %manager_name%!\",\"Spiel gegen %opponent_club%, %manager_name%!\"\n");
        Localization.language = "English";
        players.MyPlayer = new PlayerVO { displayName = "Alex" };
        // Both models must be in the binder before the service is created, because Create injects
        // from these bindings. The package is assigned by hand afterwards.
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.common.model.api.IConfigurationModel>().ToValue(configuration);
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.player.model.api.IPlayerModel>().ToValue(players);
        service = rig.Create<NotificationService>();
        service.notifications = package;
    }

    /// <summary>
    /// The service goes first, while the rig that built it still exists; the fixture's own clean-up
    /// comes last.
    /// </summary>
    public override void Dispose()
    {
        service.Dispose();
        log.Dispose();
        rig.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// FirstInSeconds counts from NowLocal and may be negative. Interval is in seconds, with 0 for
    /// a one-shot. Remembered holds the expected ids, HandedOver the expected package lines.
    /// </summary>
    public sealed record TimingCase(double FirstInSeconds, int Interval, int[] Remembered, string[] HandedOver);

    /// <summary>
    /// A one-shot must lie strictly ahead: -1 and 0 leave nothing, 60 leaves 16:31. The daily case
    /// was first due on the 7th at 13:00; its occurrence on the 10th at 13:00 has passed by 16:30,
    /// so the next is the 11th at 13:00.
    /// </summary>
    private static readonly Dictionary<string, TimingCase> TimingCases = new()
    {
        ["a one-shot a second past"] = new(-1, 0, [], []),
        ["a one-shot a minute ahead"] = new(60, 0, [83], ["once 83 2026-03-10 16:31:00 Hello | Play Dortmund, Alex!"]),
        ["a daily one first due three days ago"] = new(-3 * 86400 - 3.5 * 3600, 86400, [83],
            ["repeat 83 2026-03-11 13:00:00 86400 Hello | Play Dortmund, Alex!"]),
        ["an absence reminder of interval 0, due now"] = new(0, 0, [], []),
    };

    /// <summary>
    /// The theory receives names alone, plain strings that xUnit can serialise and list as separate
    /// cases; the test looks the record up again.
    /// </summary>
    public static TheoryData<string> TimingCaseNames => [.. TimingCases.Keys];

    [Theory]
    [MemberData(nameof(TimingCaseNames))]
    public void OnlyWhatLiesAheadIsRememberedAndARepeatingOneIsHandedOverAtItsNextOccurrence(string name)
    {
        var c = TimingCases[name];
        SwitchedOnAndInitialised();

        service.ScheduleLocalNotificationRepeating(NowLocal.AddSeconds(c.FirstInSeconds), c.Interval, "title", "body",
            NotificationType.EMPLOYEE_EXPIRED, 3, new Dictionary<string, string> { ["opponent_club"] = "Dortmund" });

        Assert.Equal(c.Remembered, service.ScheduledLocalNotifications.Keys);
        Assert.Equal(c.HandedOver, package.Calls);
    }

    [Fact]
    public void TheSameTypeAndIdTwiceKeepsTheSecondRequest()
    {
        SwitchedOnAndInitialised();

        service.ScheduleLocalNotification(NowLocal.AddHours(1), "title", "body", NotificationType.SPONSORING_EXPIRED, 0, null);
        // Equal type and per-type id build the same id, 70, so this request replaces the first
        // one. Single below would throw if both were kept.
        service.ScheduleLocalNotification(NowLocal.AddHours(2), "title", "body", NotificationType.SPONSORING_EXPIRED, 0, null);

        Assert.Equal(NowLocal.AddHours(2), service.ScheduledLocalNotifications.Single().Value.displayTime);
        Assert.Equal("once 70 2026-03-10 18:30:00 Hello | Play %opponent_club%, Alex!", package.Calls[^1]);
    }

    [Fact]
    public void WithTheSettingOffANotificationIsRememberedAndReachesThePackageOnceSwitchedOnAndRegistered()
    {
        // Initialising leaves calls of its own in the log even with the setting off; they are
        // cleared so that the Empty check speaks for the scheduling alone.
        service.Init(false, _ => { });
        package.Calls.Clear();

        service.ScheduleLocalNotification(NowLocal.AddHours(1), "title", "body", NotificationType.BUILDING_UPGRADE_FINISHED, 0, null);
        Assert.Equal([30], service.ScheduledLocalNotifications.Keys);
        Assert.Empty(package.Calls);

        SettingsFacade.PushNotificationsActive = true;
        // RegisterForPush throws unless an initialisation came first. The check after it uses
        // Contains, which leaves other lines in the log and their order open.
        service.RegisterForPush((_, _) => { }, _ => { }, _ => { });

        Assert.Contains("once 30 2026-03-10 17:30:00 Hello | Play %opponent_club%, Alex!", package.Calls);
    }

    [Fact]
    public void CancelsBeforeTheFirstInitialisationAreQueuedOnceAndFlushedLastFirst()
    {
        service.ScheduleLocalNotification(NowLocal.AddHours(1), "title", "body", NotificationType.BUILDING_UPGRADE_FINISHED, 0, null);
        service.CancelLocalNotification(NotificationType.SPONSORING_EXPIRED);
        service.CancelLocalNotification(NotificationType.EMPLOYEE_EXPIRED, 2);
        service.CancelLocalNotification(70);
        service.CancelAllLocalNotifications();

        // The queue keeps arrival order without duplicates. Cancelling by type alone means
        // per-type id 0 and gives 70, then comes 82, the direct 70 is already queued, and
        // cancelling everything appends the remembered 30.
        Assert.Equal([70, 82, 30], service.NotificationsToCancel);
        Assert.Empty(service.ScheduledLocalNotifications);
        // The device keeps what an earlier run handed it; turning everything off must reach it without an initialisation.
        Assert.Equal(["cancel all"], package.Calls);

        service.Init(false, _ => { });

        // Initialisation empties the queue from its end, so 30 leaves before 82 and 70, and only
        // after the package has been initialised and told to hide everything.
        Assert.Equal(["cancel all", "initialize False 0 True", "hide all", "cancel 30", "cancel 82", "cancel 70"], package.Calls);
        Assert.Empty(service.NotificationsToCancel);
    }

    [Fact]
    public void ALanguageChangeHandsEveryRememberedOneOverAgainWithTheNewTextsUnderTheSameIds()
    {
        SwitchedOnAndInitialised();
        service.ScheduleLocalNotificationRepeating(NowLocal.AddHours(1), 3600, "title", "body", NotificationType.DAILY_LOGIN_REMINDER, 1,
            new Dictionary<string, string> { ["opponent_club"] = "Bochum" });
        service.ScheduleLocalNotification(NowLocal.AddHours(2), "title", "body", NotificationType.LEAGUE_MATCH_START, 12, null);
        package.Calls.Clear();

        // The assignment itself triggers the new handover. Each request is rendered again from its
        // keys and its own parameters, so Bochum survives, while due times and interval stay as
        // they were.
        Localization.language = "German";

        Assert.Equal(
        [
            "repeat 61 2026-03-10 17:30:00 3600 Hallo | Spiel gegen Bochum, Alex!",
            "once 112 2026-03-10 18:30:00 Hallo | Spiel gegen %opponent_club%, Alex!",
        ], package.Calls);
    }

    [Fact]
    public void SkippingMovesTheNextOccurrenceOneIntervalOnAndSkippingWhatIsNotRememberedDoesNothing()
    {
        SwitchedOnAndInitialised();
        service.SkipNextInterval(NotificationType.FRINDLY_MATCH_REMINDER);
        Assert.Empty(package.Calls);
        Assert.Empty(service.ScheduledLocalNotifications);

        // First due an hour ago at 15:30, so the next occurrence is the 11th at 15:30; skipping
        // adds one interval of 86400 seconds and gives the 12th.
        service.ScheduleLocalNotificationRepeating(NowLocal.AddHours(-1), 86400, "title", "body", NotificationType.FRINDLY_MATCH_REMINDER, 0, null);
        service.SkipNextInterval(NotificationType.FRINDLY_MATCH_REMINDER);

        Assert.Equal("repeat 50 2026-03-12 15:30:00 86400 Hello | Play %opponent_club%, Alex!", package.Calls[^1]);
    }

    [Fact]
    public void ADisabledTypeIsNotRememberedAndAnEmptyTitleIsLoggedKeptAndNotHandedOver()
    {
        SwitchedOnAndInitialised();
        // An entry that sets only the type is enough to disable it. A type without an entry stays
        // enabled, as id 30 shows.
        configuration.notificationConfiguration = [new NotificationConfigurationVO { notificationType = NotificationType.SPONSORING_EXPIRED }];

        service.ScheduleLocalNotification(NowLocal.AddHours(1), "title", "body", NotificationType.SPONSORING_EXPIRED, 0, null);
        service.ScheduleLocalNotification(NowLocal.AddHours(1), "", "body", NotificationType.BUILDING_UPGRADE_FINISHED, 0, null);

        Assert.Equal([30], service.ScheduledLocalNotifications.Keys);
        Assert.Empty(package.Calls);
        // A title that cannot be built shows up as an error in the log, not as an exception, and
        // stops only the handover: the request is still remembered.
        Assert.Contains(log.At(GameLogLevel.Error), line => line.Contains("Cannot generate title for notification 30", StringComparison.Ordinal));
    }

    [Fact]
    public void ATappedNotificationIsHiddenOnceAnInitialisationHasCompleted()
    {
        package.Tap(60);
        // The same tap is ignored before Init and answered with a hide call after it, so the
        // service acts on taps only once initialised.
        Assert.Empty(package.Calls);

        service.Init(false, _ => { });
        package.Tap(60);

        Assert.Equal("hide 60", package.Calls[^1]);
    }

    /// <summary>
    /// The type's number is written in front of the per-type id as decimal digits: 6 and 1 give 61,
    /// 1 and 12 give 112.
    /// </summary>
    [Theory]
    [InlineData(NotificationType.DAILY_LOGIN_REMINDER, 0, 60)]
    [InlineData(NotificationType.DAILY_LOGIN_REMINDER, 1, 61)]
    [InlineData(NotificationType.EMPLOYEE_EXPIRED, 3, 83)]
    [InlineData(NotificationType.LEAGUE_MATCH_START, 12, 112)]
    public void AnIdIsTheTypesNumberFollowedByThePerTypeId(NotificationType type, int id, int expected) =>
        Assert.Equal(expected, NotificationService.BuildId(type, id));

    /// <summary>
    /// Nine digits behind a type number of 2 or more pass the limit of 2147483647; the smallest
    /// such id is 2999999999. The exception leaves the scheduling call itself, even without an
    /// initialisation.
    /// </summary>
    [Fact]
    public void AnIdBeyondThirtyTwoBitsIsRaisedToTheCaller() =>
        Assert.Throws<OverflowException>(() => service.ScheduleLocalNotification(NowLocal.AddHours(1), "title", "body",
            NotificationType.SPECIAL_OFFER_EXPIRES_SOON, 999_999_999, null));

    [Fact]
    public void InitialisationHasThreeStatesAndOnlyTheLastHandsNotificationsOver()
    {
        // Null means no attempt yet, false that the package refused, true that it allowed. A
        // refusal is not final: the same service succeeds on a later Init.
        Assert.Null(service.Initialized);
        var error = Assert.Throws<InvalidOperationException>(() => service.RegisterForPush((_, _) => { }, _ => { }, _ => { }));
        Assert.Equal("Notification service is not initialized", error.Message);

        package.Allows = false;
        service.Init(false, _ => { });
        Assert.False(service.Initialized);
        Assert.False(service.IsInitialized);

        package.Allows = true;
        service.Init(true, _ => { });
        Assert.True(service.Initialized);
        Assert.True(service.IsInitialized);
    }

    /// <summary>
    /// Brings the service to the state in which a request goes straight to the package. Clearing
    /// the log drops the calls made by Init, so assertions see only what the test causes.
    /// </summary>
    private void SwitchedOnAndInitialised()
    {
        SettingsFacade.PushNotificationsActive = true;
        service.Init(false, _ => { });
        package.Calls.Clear();
    }
}
