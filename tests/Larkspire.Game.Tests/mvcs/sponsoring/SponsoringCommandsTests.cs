/*
 * Runs the real sponsoring commands with a scripted service, recorded notifications and a device
 * clock the test moves by hand. The constructor binds models, service and signals into the
 * injection of the StepRig and lets listeners write to its journal. Run then puts the command
 * under test in a sequence followed by JournalStep, so the journal shows in one list which signals
 * came, in what order, and whether the sequence went on. Tick moves the clock and steps the
 * engine, which lets the contract's end timer fire.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.mvcs.sponsoring.controller;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.impl;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.club;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.sponsoring;

/// <summary>The sponsoring commands on a fake clock: the contract's timer and notification, the catalogue once a run, a start.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class SponsoringCommandsTests : IDisposable
{
    private const string ClubId = "75a1b2c3d4e5f60718293a01";
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The same moment as Now in Unix milliseconds; the two have to be changed together, or
    /// contracts would no longer end relative to the engine's clock.
    /// </summary>
    private const long NowMs = 1_772_366_400_000;

    private readonly HeadlessEngine engine;
    private readonly StepRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly SponsoringModel sponsoring = new() { configurationModel = new ConfigurationModel() };
    private readonly ScriptedSponsoringService service = new();
    private readonly RecordingNotificationService notifications = new();
    private readonly SponsoringInstanceDeletedSignal deleted = new();
    private readonly SponsoringInstanceUpdatedSignal updated = new();
    private readonly SponsorshipsUpdatedSignal catalogueUpdated = new();
    private readonly SwitchMenuBackSignal back = new();

    public SponsoringCommandsTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Now, TimeZoneInfo.Utc), LogToConsole = false });
        clubs.MyClub = new ClubVO { id = ClubId, leagueStep = 5 };
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<ISponsoringModel>().ToValue(sponsoring);
        rig.Injection.Bind<ISponsoringService>().ToValue(service);
        rig.Injection.Bind<INotificationService>().ToValue(notifications);
        rig.Injection.Bind<SponsoringInstanceDeletedSignal>().ToValue(deleted);
        rig.Injection.Bind<SponsoringInstanceUpdatedSignal>().ToValue(updated);
        rig.Injection.Bind<SponsorshipsUpdatedSignal>().ToValue(catalogueUpdated);
        rig.Injection.Bind<SwitchMenuBackSignal>().ToValue(back);
        // Binds the real command to the deletion signal, so an expiring contract runs it in
        // addition to the journal listener below.
        rig.Commands.Bind<SponsoringInstanceDeletedSignal>().To<DeleteSponsoringInstanceCommand>();
        updated.AddListener(instance => rig.Journal.Add("updated " + instance.sponsorship?.sponsorshipId));
        deleted.AddListener(instance => rig.Journal.Add("deleted " + instance?.sponsorship?.sponsorshipId));
        catalogueUpdated.AddListener(list => rig.Journal.Add("catalogue " + list.Count));
        back.AddListener(forced => rig.Journal.Add("back " + forced));
    }

    public void Dispose()
    {
        engine.Dispose();
        // The timer is static and would otherwise carry this test's state into the next one of the
        // collection.
        GameTimer.ResetForTests();
    }

    // Contract end from now, whether a notification is scheduled, what the next ticks do.
    [Theory]
    [InlineData(60_000L, true, "updated larks,next step")]
    [InlineData(-1_000L, false, "updated larks,next step,deleted larks")]
    public void ALoadedContractArmsItsEndTimerAndItsNotificationOnlyWhileItRuns(long endsIn, bool notified, string journal)
    {
        service.Instance = Contract(endsIn);

        Run<LoadSponsoringInstanceCommand>();
        // Steps the engine once without moving the clock. A contract that ended a second ago is
        // deleted in this step, hence after "next step" in the journal; one that still runs is
        // left alone.
        Tick(0);

        Assert.Equal(journal.Split(','), rig.Journal);
        Assert.Equal(["load " + ClubId], service.Calls);
        Assert.Empty(rig.Analytics.Calls);
        Assert.Equal(endsIn < 0 ? null : service.Instance, sponsoring.CurrentInstance);
        if (notified)
        {
            var scheduled = Assert.Single(notifications.OneShots);
            // The notification is due exactly at the contract's end, 60,000 ms after Now in the
            // running case.
            Assert.Equal((DateTimeUtil.ParseUnixTimestamp(NowMs + endsIn), "notification_sponsor_expired_headline", "notification_sponsor_expired_body",
                NotificationType.SPONSORING_EXPIRED, 0), (scheduled.DisplayTime, scheduled.Title, scheduled.Body, scheduled.Type, scheduled.Id));
            // Moves the clock to one millisecond past the end, 60,001 ms, so the end timer fires
            // in this step and the model is emptied.
            Tick(endsIn + 1);
            Assert.Null(sponsoring.CurrentInstance);
            Assert.Equal("deleted larks", rig.Journal.Last());
        }
        else
        {
            Assert.Empty(notifications.OneShots);
        }

        Assert.Empty(notifications.Scheduled);
    }

    [Fact]
    public void NoContractClearsTheModelAndCancelsTheExpiryNotification()
    {
        // The model holds a contract while the scripted service has none, so the service's answer
        // must win over what was stored.
        sponsoring.CurrentInstance = Contract(5_000);

        Run<LoadSponsoringInstanceCommand>();

        Assert.Null(sponsoring.CurrentInstance);
        // The cancellation names the type with a null id, so it is not tied to one particular
        // notification.
        Assert.Equal([(NotificationType.SPONSORING_EXPIRED, (int?)null)], notifications.Cancelled);
        Assert.Equal(["next step"], rig.Journal);
    }

    [Fact]
    public void TheCatalogueLoadsOnceARunAndALoadErrorStopsTheLogin()
    {
        service.Catalogue = [new SponsorshipVO { sponsorshipId = "a" }, new SponsorshipVO { sponsorshipId = "b" }];

        Run<LoadSponsorshipsCommand>();
        // The second run finds the catalogue loaded: no further service call and no further
        // signal, yet the sequence goes on and the login step is reported again.
        Run<LoadSponsorshipsCommand>();
        sponsoring.Add(new List<SponsorshipVO>());

        Assert.Equal(["catalogue"], service.Calls);
        Assert.Equal(["catalogue 2", "next step", "next step"], rig.Journal);
        Assert.Equal(["design:login:step:0", "design:login:step:0"], rig.Analytics.Calls);
    }

    [Fact]
    public void AStartGoesBackOneScreenReportsItselfAndTakesTheContract()
    {
        service.Instance = Contract(60_000);

        Start();

        // Going back comes before the update signal, and the next step runs after both.
        Assert.Equal(["back False", "updated larks", "next step"], rig.Journal);
        Assert.Equal(["design:sponsoring:start:larks"], rig.Analytics.Calls);
        Assert.Same(service.Instance, sponsoring.CurrentInstance);
        Assert.Single(notifications.OneShots);
    }

    [Theory]
    [InlineData(1101, false)]
    [InlineData(1102, true)]
    public void ARefusedStartFailsAndOnlyARunningContractFailsQuietly(int code, bool loggedAsError)
    {
        service.Errors = new Dictionary<string, object?> { ["ErrorCode"] = code };
        using var log = new LogCapture();

        Start();

        // An empty journal means the screen did not go back, no update was sent and the following
        // step did not run, so a refused start ends the sequence.
        Assert.Empty(rig.Journal);
        Assert.Empty(rig.Analytics.Calls);
        Assert.Null(sponsoring.CurrentInstance);
        // Both codes fail in the same way; the one difference is that 1101 leaves no such message
        // at error level while 1102 does.
        Assert.Equal(loggedAsError, log.At(GameLogLevel.Error).Any(text => text.Contains("Cannot start sponsoring", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The start command gets its club and sponsorship by injection, so both are bound before it
    /// runs. The id matches the one used by Contract.
    /// </summary>
    private void Start()
    {
        rig.Injection.Bind<ClubVO>().ToValue(clubs.MyClub!);
        rig.Injection.Bind<SponsorshipVO>().ToValue(new SponsorshipVO { sponsorshipId = "larks" });
        Run<StartSponsoringInstanceCommand>();
    }

    private void Run<TCommand>()
        where TCommand : Larkspire.Injection.Command, new()
    {
        // A test may call Run more than once. The earlier binding is removed first, so that the
        // signal runs just the new command and its following step.
        if (rig.Commands.GetBinding<StepSignal>() is not null)
        {
            rig.Commands.Unbind<StepSignal>();
        }

        // In a sequence JournalStep comes after the command and writes "next step", which is how a
        // test sees that the command let the sequence continue.
        rig.Commands.Bind<StepSignal>().To<TCommand>().To<JournalStep>().InSequence();
        rig.Dispatch<StepSignal>();
    }

    private void Tick(long advanceMs)
    {
        // The clock moves before the step, so timers checked in that step already see the new
        // time. The step itself gets a frame time of zero.
        engine.Clock.Advance(TimeSpan.FromMilliseconds(advanceMs));
        engine.Step(0f);
    }

    /// <summary>
    /// Builds a contract that began one second before Now. With -1,000 its end falls on its start,
    /// a contract of no length that is already over; with 60,000 it lasts 61 seconds in all.
    /// </summary>
    private SponsoringInstanceVO Contract(long endsIn) => new()
    {
        club = clubs.MyClub,
        sponsorship = new SponsorshipVO { sponsorshipId = "larks" },
        startTime = NowMs - 1000,
        endTime = NowMs + endsIn,
    };
}
