/*
 * Checks when ScheduleLocalNotificationsCommand schedules the daily bonus and friendly match
 * reminders, and how NotificationService keeps them. The engine gets a manual clock fixed at
 * NowUtc in Zone, so first times can be written as local literals. The constructor loads the texts
 * and initialises a real NotificationService over a recording package. The theory then sets the
 * player and configuration of one Case, dispatches StepSignal and compares what reached the
 * package. A separate test calls a service of its own directly and reads its dictionary.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.notification.service.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.settings;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Platform.Common;
using Larkspire.Platform.Notifications;

namespace Larkspire.Game.Tests.mvcs.common.controller;

[Collection(nameof(LocalizationFixture))]
public sealed class ScheduleLocalNotificationsCommandTests : LocalizationFixture
{
    // A zone without daylight saving, two hours ahead, so local days and times are fixed whatever the machine says.
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+02", TimeSpan.FromHours(2), "Test+02", "Test+02");

    // 2026-03-10 16:30 local (14:30 UTC).
    private static readonly DateTime NowUtc = new(2026, 3, 10, 14, 30, 0, DateTimeKind.Utc);

    /// <summary>
    /// Milliseconds in a day (24 * 60 * 60 * 1000); dividing a Unix time by it gives the whole day
    /// number that lastFriendlyMatch is filled with.
    /// </summary>
    private const long DayMs = 86_400_000;

    private readonly HeadlessEngine engine = new(new EngineOptions { DeviceClock = new ManualDeviceClock(NowUtc, Zone), LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly PlayerModel players = new();
    private readonly ConfigurationModel configuration = new();
    private readonly RecordingNotifications package;
    private readonly NotificationService service;

    public ScheduleLocalNotificationsCommandTests()
    {
        // The expected headlines and bodies, such as "Friendly" and "Play one", are the values of
        // these keys.
        LoadTable("KEY,English\nnotification_daily_bonus_headline,Bonus\nnotification_daily_bonus_body,Collect it\n"
            + "notification_play_friendly_match_headline,Friendly\nnotification_play_friendly_match_body,Play one\n");
        package = new RecordingNotifications(StandInEnvironment.ForEngine(engine.Engine, new ScriptedPromptDriver()));
        rig.Injection.Bind<IPlayerModel>().ToValue(players);
        rig.Injection.Bind<IConfigurationModel>().ToValue(configuration);
        // This setting is static, so it is set here for each test instead of relying on what ran
        // before.
        SettingsFacade.PushNotificationsActive = true;
        service = new NotificationService { notifications = package, configurationModel = configuration, playerModel = players };
        service.Init(false, _ => { });
        rig.Injection.Bind<INotificationService>().ToValue(service);
    }

    public override void Dispose()
    {
        // The service goes first, while the engine its package was built on still exists.
        service.Dispose();
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// One scenario: a null day means no friendly on record, and a null time configuration means
    /// none is set for that reminder. First times are local, intervals are in seconds.
    /// </summary>
    public sealed record Case(
        long? LastFriendlyMatchDay,
        TimeConfiguration? Daily,
        TimeConfiguration? Friendly,
        string DailyFirstLocal,
        int DailyInterval,
        string FriendlyFirstLocal,
        int FriendlyInterval);

    /// <summary>
    /// Must stay above Cases: static fields are initialised in textual order, and Cases divides
    /// this value while it is built.
    /// </summary>
    private static readonly long NowMs = new DateTimeOffset(NowUtc).ToUnixTimeMilliseconds();

    /// <summary>
    /// Now is 16:30 local on 10 March, day number 20522. Without configuration the friendly
    /// reminder starts today at 20:00, or tomorrow at 20:00 if a friendly was played on day 20522;
    /// day 20521 changes nothing. A configured 18:15 is still ahead and stays today, whereas 11:05
    /// has passed and moves to 11 March. The daily reminder starts on 11 March in each case.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["no configuration, no friendly today"] = new(null, null, null, "2026-03-11 13:00", 86400, "2026-03-10 20:00", 86400),
        ["no configuration, a friendly today"] = new(NowMs / DayMs, null, null, "2026-03-11 13:00", 86400, "2026-03-11 20:00", 86400),
        ["no configuration, the last friendly yesterday"] = new(NowMs / DayMs - 1, null, null, "2026-03-11 13:00", 86400, "2026-03-10 20:00", 86400),
        ["configured hour, minute and interval"] = new(null,
            new TimeConfiguration { subId = 0, hour = 9, minute = 45, interval = 43200 },
            new TimeConfiguration { subId = 0, hour = 18, minute = 15, interval = 172800 },
            "2026-03-11 09:45", 43200, "2026-03-10 18:15", 172800),
        ["a friendly time already past today"] = new(null, null,
            new TimeConfiguration { subId = 0, hour = 11, minute = 5, interval = 86400 },
            "2026-03-11 13:00", 86400, "2026-03-11 11:05", 86400),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void BothRemindersAreScheduledOnEveryRunAndTheStartUpGoesOnAtOnce(string name)
    {
        var c = Cases[name];
        players.MyPlayer = new PlayerVO { lastFriendlyMatch = c.LastFriendlyMatchDay };
        configuration.notificationConfiguration =
        [
            Configured(NotificationType.DAILY_LOGIN_REMINDER, c.Daily),
            Configured(NotificationType.FRINDLY_MATCH_REMINDER, c.Friendly),
        ];
        rig.Commands.Bind<StepSignal>().To<ScheduleLocalNotificationsCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        Assert.Equal(["next step"], rig.Journal);
        // The order counts too: the friendly reminder with id 50 comes before the daily one with
        // id 60.
        Assert.Equal(
        [
            new ScheduledNotification(50, Utc(c.FriendlyFirstLocal), c.FriendlyInterval, "Friendly", "Play one"),
            new ScheduledNotification(60, Utc(c.DailyFirstLocal), c.DailyInterval, "Bonus", "Collect it"),
        ], package.Scheduled);
    }

    /// <summary>
    /// The second call repeats the type and id of the first, so it replaces that entry: one item
    /// remains under 60, with the later date and the 3600 second interval. The league reminder with
    /// id 12 gets its own key, 112.
    /// </summary>
    [Fact]
    public void TheServiceRemembersEachReminderByItsTypeAndIdWithItsKeys()
    {
        // Hides the field of the same name; this service has no notification package and is never
        // initialised, so only its own bookkeeping is exercised.
        using var service = new NotificationService { configurationModel = new ConfigurationModel() };
        service.ScheduleLocalNotificationRepeating(new DateTime(2026, 3, 11, 13, 0, 0), 86400, "title", "body", NotificationType.DAILY_LOGIN_REMINDER, 0, null);
        service.ScheduleLocalNotificationRepeating(new DateTime(2026, 3, 12, 13, 0, 0), 3600, "title", "body", NotificationType.DAILY_LOGIN_REMINDER, 0, null);
        service.ScheduleLocalNotificationRepeating(new DateTime(2026, 3, 11, 20, 0, 0), 86400, "t", "b", NotificationType.LEAGUE_MATCH_START, 12, null);

        Assert.Equal([60, 112], service.ScheduledLocalNotifications.Keys.Order());
        Assert.Equal(new LocalNotification(60, NotificationType.DAILY_LOGIN_REMINDER, new DateTime(2026, 3, 12, 13, 0, 0), 3600, "title", "body", null),
            service.ScheduledLocalNotifications[60]);
    }

    /// <summary>
    /// A null time still yields an enabled entry, only with an empty list, so the command has to
    /// fall back on its default times.
    /// </summary>
    private static NotificationConfigurationVO Configured(NotificationType type, TimeConfiguration? time) =>
        new() { notificationType = type, enabled = true, timeConfigurations = time is null ? [] : [time] };

    /// <summary>
    /// ParseExact returns a time of unspecified kind, which ConvertTimeToUtc reads as local to
    /// Zone: "2026-03-10 20:00" becomes 18:00 UTC.
    /// </summary>
    private static DateTime Utc(string local) =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.ParseExact(local, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture), Zone);
}
