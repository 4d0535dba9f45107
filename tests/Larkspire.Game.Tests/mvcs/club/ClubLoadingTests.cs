/*
 * Runs the club commands of the login and in-game start as real sequence steps and checks what
 * they leave behind. The constructor binds real models, a scripted club service and a recording
 * notification service into the rig, so a test prepares the club or the errors first, then binds a
 * command in front of JournalStep and dispatches StepSignal. JournalStep writes "next step", so
 * the journal shows both the order of events and whether the command let the sequence go on.
 * Preferences and help desk metadata are reached statically and are not tied to one test instance.
 */
using com.quorvane.larkspire.mvcs.club.controller;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Game.Tests.mvcs.tutorial;

namespace Larkspire.Game.Tests.mvcs.club;

/// <summary>The own club's login step, loading a club by id, and the club name check at the in-game start.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class ClubLoadingTests : IDisposable
{
    private const string PlayerId = "65a1b2c3d4e5f60718293a4b";
    private const string ClubId = "75a1b2c3d4e5f60718293a01";
    /// <summary>
    /// The device clock is set to this fixed moment, which lets the reminder's display time be
    /// compared exactly instead of within a tolerance.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly HeadlessEngine engine = new(new EngineOptions { DeviceClock = new ManualDeviceClock(Now, TimeZoneInfo.Utc), LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly ConfigurationModel configuration = new();
    private readonly ScriptedClubService service = new();
    private readonly RecordingNotificationService notifications = new();
    private readonly TutorialModel tutorial = new();
    private readonly ClubUpdatedSignal clubUpdated = new();
    private readonly SwitchMenuSignal switchMenu = new();
    private readonly List<ContentChangeData> screens = [];

    public ClubLoadingTests()
    {
        // The stored step decides whether a league is reported, and the store is static. A 4 left
        // by one case would silence the report that the first Progress row expects.
        LocalPreferences.Store.DeleteKey(LoadMyClubCommand.LAST_REPORTED_LEAGUE_STEP);
        var players = new PlayerModel { updateSignal = new PlayerUpdatedSignal(), MyPlayer = new PlayerVO { id = PlayerId } };
        rig.Injection.Bind<IPlayerModel>().ToValue(players);
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<IClubService>().ToValue(service);
        rig.Injection.Bind<IConfigurationModel>().ToValue(configuration);
        rig.Injection.Bind<INotificationService>().ToValue(notifications);
        rig.Injection.Bind<ITutorialModel>().ToValue(tutorial);
        rig.Injection.Bind<ClubUpdatedSignal>().ToValue(clubUpdated);
        rig.Injection.Bind<SwitchMenuSignal>().ToValue(switchMenu);
        // Writes into the same journal as JournalStep, so one list proves that the announcement
        // comes before the next step.
        clubUpdated.AddListener(club => rig.Journal.Add("updated " + club.name));
        switchMenu.AddListener(screens.Add);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheOwnClubIsSetAnnouncedAndToldToTheHelpDeskAndTheReminderIsScheduledFromNow()
    {
        service.Club = new ClubVO { id = ClubId, name = "Larks", lastSeasonLeagueRank = 3, lastSeasonLeagueStep = 5, leagueStep = 5, updateTimeStamp = 1 };

        RunMyClub();

        // The order matters here: the club must be announced before the sequence moves on.
        Assert.Equal(["updated Larks", "next step"], rig.Journal);
        Assert.Same(service.Club, clubs.MyClub);
        Assert.Equal(["club of " + PlayerId], service.Asked);
        // The club is given neither a country nor a realm, and those two keys are expected to hold
        // the text "null", not a null reference. Rank and step are compared as boxed integers,
        // hence the casts to object.
        Assert.Equal(("Larks", ClubId, "null", "null", (object?)3, (object?)5),
            (HelpShiftWrapper.MetaData["clubName"], HelpShiftWrapper.MetaData["clubId"], HelpShiftWrapper.MetaData["countryId"], HelpShiftWrapper.MetaData["realmId"],
             HelpShiftWrapper.MetaData["lastSeasonLeagueRank"], HelpShiftWrapper.MetaData["lastSeasonLeagueStep"]));
        var reminder = Assert.Single(notifications.Scheduled);
        // No notification configuration is set in this test, so the interval falls back to 432,000
        // seconds, which is five days, and the first display lies one such interval after Now.
        Assert.Equal((Now.AddSeconds(432_000), 432_000, "notification_afk_reminder_headline", "notification_afk_reminder_body", NotificationType.DAILY_LOGIN_REMINDER, 1),
            (DateTime.SpecifyKind(reminder.DisplayTime, DateTimeKind.Utc), reminder.Interval, reminder.Title, reminder.Body, reminder.Type, reminder.Id));
        Assert.Equal("Larks", reminder.Parameters!["my_club_name"]);
    }

    /// <summary>
    /// A positive interval is taken as it is, so 7200 stays 7200. Zero and negative values cannot
    /// space out a repeating reminder: both give the 432,000 second fallback and a warning that
    /// mentions the reminder.
    /// </summary>
    [Theory]
    [InlineData(7200, 7200, false)]
    [InlineData(0, 432_000, true)]
    [InlineData(-5, 432_000, true)]
    public void TheConfiguredReminderIntervalIsUsedUnlessItIsNoPause(int configured, int used, bool warned)
    {
        configuration.notificationConfiguration = [new NotificationConfigurationVO
        {
            // DAILY_LOGIN_REMINDER and subId 1 are the same pair that the scheduled reminder
            // carries as its type and id.
            notificationType = NotificationType.DAILY_LOGIN_REMINDER,
            enabled = true,
            timeConfigurations = [new TimeConfiguration { subId = 1, interval = configured }],
        }];
        service.Club = new ClubVO { id = ClubId, name = "Larks" };
        // The capture has to be open before the command runs, as the warning is written during the
        // dispatch.
        using var log = new LogCapture();

        RunMyClub();

        Assert.Equal(used, Assert.Single(notifications.Scheduled).Interval);
        Assert.Equal(warned, log.At(GameLogLevel.Warning).Any(text => text.Contains("reminder", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The name of a fresh club is the empty string, not null. The reminder passes the club name as
    /// a text parameter, so it is left out here, while the metadata still gets the empty name.
    /// </summary>
    [Fact]
    public void AClubWithoutANameGetsNoReminderButItsMetadata()
    {
        service.Club = new ClubVO { id = ClubId };

        RunMyClub();

        Assert.Empty(notifications.Scheduled);
        Assert.Equal("", HelpShiftWrapper.MetaData["clubName"]);
    }

    /// <summary>
    /// A lower step is a higher league: 4 after 5 is reported and stored, 6 after 5 is not. A
    /// stored 4 silences a second report of 4, while a stored 3 still lets 2 through. A last
    /// season's step of 0 gives no report. Step 5 after 6 is reported when 6 is configured as the
    /// entry step, but not without that configuration.
    /// </summary>
    public static TheoryData<int?, int, int, int?, string, int?> Progress => new()
    {
        // entry step configured, league step, last season's step, stored step, events, stored after
        { null, 4, 5, null, "progression:reachedLeagueStep:4", 4 },
        { null, 4, 5, 4, "", 4 },
        { null, 6, 5, null, "", null },
        { null, 3, 0, null, "", null },
        { 6, 5, 6, null, "progression:reachedLeagueStep:5", 5 },
        { null, 5, 6, null, "", null },
        { null, 2, 3, 3, "progression:reachedLeagueStep:2", 2 },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void EachNewlyReachedHigherLeagueIsReportedOncePerDevice(int? entry, int step, int lastSeasonStep, int? stored, string events, int? storedAfter)
    {
        // A null leaves the league configuration untouched, so the command has to work without a
        // configured entry step.
        if (entry is { } entryStep)
            configuration.leagueStepConfiguration = [new LeagueStepPropertyVO { step = entryStep }];
        // Plays the part of an earlier run on the same device that has already reported this step.
        if (stored is { } value)
            LocalPreferences.Store.SetInt(LoadMyClubCommand.LAST_REPORTED_LEAGUE_STEP, value);
        service.Club = new ClubVO { id = ClubId, name = "Larks", leagueStep = step, lastSeasonLeagueStep = lastSeasonStep };

        RunMyClub();

        // Other analytics calls are filtered out. Joining the rest makes an empty string mean no
        // report, and a doubled report would show up as two words.
        Assert.Equal(events, string.Join(" ", rig.Analytics.Calls.Where(call => call.StartsWith("progression:", StringComparison.Ordinal))));
        // HasKey is asked first because a number read from a missing key could not be told from a
        // stored one; null stands for nothing stored.
        Assert.Equal(storedAfter, LocalPreferences.Store.HasKey(LoadMyClubCommand.LAST_REPORTED_LEAGUE_STEP)
            ? LocalPreferences.Store.GetInt(LoadMyClubCommand.LAST_REPORTED_LEAGUE_STEP) : null);
    }

    /// <summary>
    /// With Errors set, the scripted service calls only the error callback. The empty journal then
    /// proves two things: no update was announced, and JournalStep was never reached.
    /// </summary>
    [Fact]
    public void AClubThatCannotBeLoadedIsLoggedAndStopsTheSequence()
    {
        service.Errors = new Dictionary<string, object?> { ["error"] = "DESERIALIZE" };
        using var log = new LogCapture();

        RunMyClub();

        Assert.Empty(rig.Journal);
        Assert.Null(clubs.MyClub);
        Assert.Contains(log.At(GameLogLevel.Error), text => text.StartsWith("Cannot load my club:", StringComparison.Ordinal));
    }

    [Fact]
    public void AClubLoadedByIdIsAddedKeepingTheHeldRecordAndAnnounced()
    {
        // Asking for an unknown id makes the model create and keep an empty record. Other code may
        // already hold that reference, so loading the club must not replace it with the service's
        // object.
        var held = clubs.GetById(ClubId)!;
        service.Club = new ClubVO { id = ClubId, name = "Rivals" };
        // The command receives the id by injection, so it must be bound before the dispatch. It
        // asks through the list call with this single id, which is why the service notes "clubs"
        // and not "club of".
        rig.Injection.Bind<ObjectId>().ToValue(ObjectId.FromString(ClubId)!);
        rig.Commands.Bind<StepSignal>().To<LoadClubCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        Assert.Equal(["clubs " + ClubId], service.Asked);
        Assert.Equal(["updated Rivals", "next step"], rig.Journal);
        Assert.Same(held, clubs.GetById(ClubId));
    }

    /// <summary>
    /// An empty name or the generated mark is enough to ask, but mock data mode overrides both, as
    /// the last row shows. Asking opens one blocking screen and holds the sequence; otherwise no
    /// screen opens and the next step runs.
    /// </summary>
    [Theory]
    [InlineData("Larks", false, false, false)]
    [InlineData("", false, false, true)]
    [InlineData("Larks", true, false, true)]
    [InlineData("", true, true, false)]
    public void TheInGameStartAsksForTheClubCreationForANamelessOrGeneratedClubOutsideTheTutorialData(string name, bool generated, bool mockData, bool asks)
    {
        clubs.MyClub = new ClubVO { id = ClubId, name = name, isMockClub = generated };
        tutorial.tutorialInstance = TutorialInstances.Running(mockDataMode: mockData);
        rig.Commands.Bind<StepSignal>().To<ValidateClubNameCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        Assert.Equal(asks ? [] : ["next step"], rig.Journal);
        Assert.Equal(asks, screens.Count == 1);
        // This also holds for an empty list, so it only says something in the cases that ask.
        Assert.True(screens.All(screen => screen.isBlocking));
    }

    /// <summary>
    /// Call this after the club, errors and configuration are set. The scripted service answers
    /// within the call, so the results can be checked as soon as the dispatch returns, without
    /// stepping the engine.
    /// </summary>
    private void RunMyClub()
    {
        rig.Commands.Bind<StepSignal>().To<LoadMyClubCommand>().To<JournalStep>().InSequence();
        rig.Dispatch<StepSignal>();
    }
}
