/*
 * Checks the tutorial observers that end a step on a game signal, a match change or elapsed time.
 * The constructor binds the signals as singletons in one binder, so the signal a test dispatches
 * is the one a booted observer listens to, and it records finishes and started matches in lists. A
 * test prepares scene objects and model data, boots one or more observers by class name, then
 * dispatches signals or advances the engine with Run or ui.Frames. Scene data has to be in place
 * before the frames that are meant to see it, because time moves only when a test steps it.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.config;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;
using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.view.ui.renderer;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.view.ui.renderer;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.tutorial.view;

/// <summary>The observers that finish a step on a game event, on the headless engine's manual clock.</summary>
[Collection(RootRunCollection.Name)]
public sealed class EventObserverTests : IDisposable
{
    /// <summary>
    /// Declared ahead of the constructor's work because the step view is built on this fixture's
    /// root object, and the manual clock belongs to its engine.
    /// </summary>
    private readonly TutorialWidgetFixture ui = new();
    private readonly InjectionBinder binder = new();
    private readonly TutorialStepView view;
    /// <summary>
    /// Holds the payload of each finish signal, not just a count, so a test can require exactly one
    /// finish with the value false.
    /// </summary>
    private readonly List<bool> finishes = [];
    /// <summary>
    /// Bound below as the IClubModel value, so setting MyClub on this field changes what an
    /// injected observer reads.
    /// </summary>
    private readonly ClubModel clubs = new();
    private readonly MatchModel matches = new();
    /// <summary>
    /// Filled by the StartMatchSignal listener. The match tests hand that signal's Dispatch to a
    /// GameTimer, so an entry here means the timer really fired.
    /// </summary>
    private readonly List<MatchVO> started = [];

    public EventObserverTests()
    {
        // The binder is bound to itself, so an object that asks for IInjectionBinder gets this
        // instance with these bindings.
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IMatchModel>().ToValue(matches);
        // Singleton binding matters for the signals: with a new instance per request, the test
        // would dispatch one object while the observer listened to another.
        binder.Bind<FinishTutorialStepSignal>().ToSingleton();
        binder.Bind<TutorialStepReadSignal>().ToSingleton();
        binder.Bind<MenuChangeStartedSignal>().ToSingleton();
        binder.Bind<FinishMatchSignal>().ToSingleton();
        binder.Bind<SetFieldPlayerTransferListStateSignal>().ToSingleton();
        binder.Bind<SetFieldPlayerSellableStateSignal>().ToSingleton();
        binder.Bind<RemovePlayerFromSlotSignal>().ToSingleton();
        binder.Bind<SendClubOfferSignal>().ToSingleton();
        binder.Bind<UnfinishedMatchesUpdatedSignal>().ToSingleton();
        binder.Bind<MatchStartedSignal>().ToSingleton();
        binder.Bind<BuildingUpdadeMenuOpenedSignal>().ToSingleton();
        binder.Bind<BuildingInstanceUpdatedSignal>().ToSingleton();
        binder.Bind<EmployeeInstanceUpdatedSignal>().ToSingleton();
        binder.Bind<SponsoringInstanceUpdatedSignal>().ToSingleton();
        binder.Bind<MatchResultAvailableSignal>().ToSingleton();
        binder.Bind<ResetFieldPlayerSearchQuerySignal>().ToSingleton();
        binder.Bind<AddPlayerToSlotSignal>().ToSingleton();
        binder.Bind<StartMatchSignal>().ToSingleton();
        // Both recorders are attached before an observer boots, so a finish or match start raised
        // during the boot itself would also be caught.
        binder.GetInstance<FinishTutorialStepSignal>().AddListener(finishes.Add);
        binder.GetInstance<StartMatchSignal>().AddListener(started.Add);
        view = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Tutorial").AddComponent<TutorialStepView>();
        ui.Frames(1);
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// engine, binder and lists are not shared between cases.
    /// </summary>
    public void Dispose() => ui.Dispose();

    private long Now
    {
        // GameTimer is reached statically, so this test's engine is made current before the clock
        // is read.
        get
        {
            ui.Host.Engine.MakeCurrent();
            return GameTimer.Now;
        }
    }

    /// <summary>
    /// Each name must have its signal in Dispatch. BuildingUpgradeMenuOpenedObserver is the one
    /// served by the default branch there, so a name added here without its own case would send the
    /// building menu signal instead.
    /// </summary>
    public static TheoryData<string> FixedSignalObservers => new()
    {
        nameof(ChangeMenuContentObserver), nameof(FinishLiveMatchObserver), nameof(MarkFieldPlayerAsSellableObserver),
        nameof(MarkFieldPlayerAsUnSellableObserver), nameof(RemovedFieldPlayerFromLineupObserver), nameof(SendOfferObserver),
        nameof(StartFriendlyMatchObserver), nameof(StartLiveMatchObserver), nameof(BuildingUpgradeMenuOpenedObserver),
    };

    /// <summary>
    /// Dispatches the same signal before and after the shutdown. Exactly one false in the list
    /// shows both that the first dispatch finished the step and that the listener was gone for the
    /// second.
    /// </summary>
    [Theory]
    [MemberData(nameof(FixedSignalObservers))]
    public void AFixedSignalObserverFinishesOnAnyDispatchOfItsSignalOnceAndNotAfterShutDown(string name)
    {
        var observer = Boot(name, null);
        Assert.False(observer.HasFinishOption());

        Dispatch(name);
        observer.ShutDown();
        Dispatch(name);

        Assert.Equal([false], finishes);
    }

    /// <summary>
    /// The third value is what the second update carries, and the last is the expected number of
    /// finishes. For (true, false, true, 1) the update with isRunning false is ignored and the one
    /// with true finishes; the row with "true" shows that text is read like the boolean.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 1)]
    [InlineData("true", false, true, 1)]
    [InlineData(false, true, false, 1)]
    [InlineData(true, false, false, 0)]
    public void UpgradeBuildingFinishesOnlyOnAnUpdateOfTheConfiguredRunningState(object mustBeRunning, bool first, bool second, int expected)
    {
        Boot(nameof(UpgradeBuildingObserver), new() { ["mustBeRunning"] = mustBeRunning });

        binder.GetInstance<BuildingInstanceUpdatedSignal>().Dispatch(new BuildingInstanceVO { isRunning = first });
        // Equal values send a single update, so the row (true, false, false, 0) checks one
        // non-matching update rather than a repeated one.
        if (second != first)
        {
            binder.GetInstance<BuildingInstanceUpdatedSignal>().Dispatch(new BuildingInstanceVO { isRunning = second });
        }

        Assert.Equal(expected, finishes.Count);
    }

    /// <summary>
    /// A null value boots without any configuration, while "maybe" and "soon" are present but
    /// cannot be read as a boolean or a number. Both kinds must end in the same exception.
    /// </summary>
    [Theory]
    [InlineData(nameof(UpgradeBuildingObserver), null)]
    [InlineData(nameof(UpgradeBuildingObserver), "maybe")]
    [InlineData(nameof(TimeOutStepObserver), "soon")]
    [InlineData(nameof(SelectSpecificSponsorshipObserver), null)]
    public void AMissingRequiredKeyRaisesTheConfigurationErrorWithEmptyIds(string name, string? value)
    {
        // Picks the key under which the bad value is stored; every name other than the two listed
        // falls through to sponsorShortCode.
        var key = name switch { nameof(UpgradeBuildingObserver) => "mustBeRunning", nameof(TimeOutStepObserver) => "waitTime", _ => "sponsorShortCode" };
        var configuration = value == null ? null : new Dictionary<string, object?> { [key] = value };

        var error = Assert.Throws<ArgumentException>(() => Boot(name, configuration));

        // The gap in the expected text is the "tutorial id, step id" pair with both ids empty,
        // which leaves a comma between two spaces.
        Assert.Equal(name + " for tutorial step ,  is incorrectly configured", error.Message);
    }

    /// <summary>
    /// In contrast to the observers above, these two name the step in the error. A blank
    /// employeeShortCode counts as missing, and requireInstance alone is not enough because
    /// finishedRequired is absent.
    /// </summary>
    [Fact]
    public void PlayerTrainingSlotAndHireEmployeeReportTheStepIdsWhenTheirKeysAreMissing()
    {
        Assert.Equal("HireSpecificEmployeeObserver for tutorial step t, s is incorrectly configured",
            Assert.Throws<ArgumentException>(() => Boot(nameof(HireSpecificEmployeeObserver), new() { ["employeeShortCode"] = " " })).Message);
        Assert.Equal("PlayerTrainingSlotObserver for tutorial step t, s is incorrectly configured",
            Assert.Throws<ArgumentException>(() => Boot(nameof(PlayerTrainingSlotObserver), new() { ["requireInstance"] = true })).Message);
    }

    /// <summary>
    /// Start and end are millisecond offsets from the current time. The start is inclusive and the
    /// end exclusive: a contract with start 0 finishes the step, one with end 0 does not. The code
    /// must match exactly, including its case.
    /// </summary>
    public static TheoryData<string, long, long, string, bool> Contracts => new()
    {
        { "starts now", 0, 10_000, "coach_a", true },
        { "ends now", -10_000, 0, "coach_a", false },
        { "not yet", 1, 10_000, "coach_a", false },
        { "another code", -1, 10_000, "coach_b", false },
        { "case differs", -1, 10_000, "COACH_A", false },
    };

    [Theory]
    [MemberData(nameof(Contracts))]
    public void HireSpecificEmployeeFinishesOnAContractOfItsShortCodeRunningNow(string because, long start, long end, string code, bool finishes)
    {
        Boot(nameof(HireSpecificEmployeeObserver), new() { ["employeeShortCode"] = "coach_a" });
        // Read after the boot and with no frame in between, so the offsets 0 and 1 hit the
        // boundary exactly when the signal is dispatched.
        var now = Now;

        binder.GetInstance<EmployeeInstanceUpdatedSignal>().Dispatch(new EmployeeInstanceVO
        {
            employee = new EmployeeVO { shortCode = code }, startTime = now + start, endTime = now + end,
        });

        // The parameter hides the field of the same name, hence this.finishes for the recorded
        // list. The row's description becomes the failure message.
        Assert.True(finishes == (this.finishes.Count == 1), because);
    }

    /// <summary>
    /// Reuses the contract rows, with the code column now serving as the sponsorship id. The
    /// configured sponsorShortCode is compared with sponsorshipId.
    /// </summary>
    [Theory]
    [MemberData(nameof(Contracts))]
    public void SelectSpecificSponsorshipFinishesOnAContractOfItsSponsorshipIdRunningNow(string because, long start, long end, string id, bool finishes)
    {
        Boot(nameof(SelectSpecificSponsorshipObserver), new() { ["sponsorShortCode"] = "coach_a" });
        var now = Now;

        binder.GetInstance<SponsoringInstanceUpdatedSignal>().Dispatch(new SponsoringInstanceVO
        {
            sponsorship = new SponsorshipVO { sponsorshipId = id }, startTime = now + start, endTime = now + end,
        });

        Assert.True(finishes == (this.finishes.Count == 1), because);
    }

    /// <summary>
    /// Blocking is seen after a frame and outlives the shutdown until the next frame, so a click in
    /// the same frame still cannot reach the other offer.
    /// </summary>
    [Fact]
    public void TheOtherEmployeeOffersAreBlockedUntilTheEndOfTheFrameOfTheShutDown()
    {
        var (wanted, other) = (Offer<EmployeeListElementRenderer>("wanted"), Offer<EmployeeListElementRenderer>("other"));
        wanted.renderer.Data = new EmployeeVO { shortCode = "coach_a" };
        other.renderer.Data = new EmployeeVO { shortCode = "coach_b" };
        var observer = Boot(nameof(HireSpecificEmployeeObserver), new() { ["employeeShortCode"] = "coach_a" });
        ui.Frames(1);
        Assert.Equal((true, false), (wanted.collider.Enabled, other.collider.Enabled));

        observer.ShutDown();
        // Checked before any frame runs: releasing the collider immediately in ShutDown would fail
        // here.
        Assert.False(other.collider.Enabled);
        ui.Frames(1);
        Assert.True(other.collider.Enabled);
    }

    [Fact]
    public void TheOtherSponsorshipsAreBlockedByTheirIdAndUsableAgainAfterTheShutDown()
    {
        var (wanted, other) = (Offer<SponsorListElementRenderer>("wanted"), Offer<SponsorListElementRenderer>("other"));
        // The renderer's field is set directly, and the observer decides by sponsorshipId which
        // button stays usable.
        wanted.renderer._data = new SponsorshipVO { sponsorshipId = "s1" };
        other.renderer._data = new SponsorshipVO { sponsorshipId = "s2" };
        var observer = Boot(nameof(SelectSpecificSponsorshipObserver), new() { ["sponsorShortCode"] = "s1" });
        ui.Frames(1);
        Assert.Equal((true, false), (wanted.collider.Enabled, other.collider.Enabled));

        observer.ShutDown();
        ui.Frames(1);
        Assert.True(other.collider.Enabled);
    }

    /// <summary>
    /// Sends three results that must be ignored and then one that counts. The clubs left out are
    /// null, so the observer also has to cope with a match that has only one side set.
    /// </summary>
    [Fact]
    public void MatchResultAvailableFinishesOnlyOnAFinishedMatchOfTheOwnClubRecord()
    {
        var mine = new ClubVO { id = Id("c1") };
        clubs.MyClub = mine;
        Boot(nameof(MatchResultAvailableObserver), null);
        var signal = binder.GetInstance<MatchResultAvailableSignal>();

        signal.Dispatch(new MatchVO { isFinished = true, clubHome = new ClubVO(), clubGuest = new ClubVO() });
        // This club has the same id as MyClub but is another object, and it must not finish the
        // step: the match has to carry the very record held by the club model.
        signal.Dispatch(new MatchVO { isFinished = true, clubHome = new ClubVO { id = Id("c1") } });
        signal.Dispatch(new MatchVO { isFinished = false, clubGuest = mine });
        Assert.Empty(finishes);

        signal.Dispatch(new MatchVO { isFinished = true, clubGuest = mine });
        Assert.Single(finishes);
    }

    /// <summary>
    /// Brackets the limit of 2.5 seconds: at 2.4 nothing has happened, at 2.6 the step has finished
    /// once.
    /// </summary>
    [Fact]
    public void TimeOutFinishesAfterTheWaitTimeOfScaledGameTime()
    {
        Boot(nameof(TimeOutStepObserver), new() { ["waitTime"] = 2.5 });

        Run(2.4f);
        Assert.Empty(finishes);
        Run(0.2f);
        Assert.Single(finishes);
    }

    /// <summary>
    /// The wait time is given as text here and must work like the number. The bubble closes after 1
    /// second and the clock then runs on to 4, well past 2.5, so a timer left alive by ShutDown
    /// would add a second finish.
    /// </summary>
    [Fact]
    public void ClosingTheBubbleBeforeTheTimeOutFinishesOnceAndTheTimeOutNeverFires()
    {
        var observer = Boot(nameof(TimeOutStepObserver), new() { ["waitTime"] = "2.5" });
        Assert.True(observer.HasFinishOption());

        Run(1f);
        binder.GetInstance<TutorialStepReadSignal>().Dispatch(new TutorialStepVO());
        observer.ShutDown();
        Run(3f);

        Assert.Equal([false], finishes);
    }

    /// <summary>
    /// With neither flag set, an occupied slot without training is enough. With both set, the
    /// training must exist and have ended: (true, true, true, false) stays open and (true, true,
    /// true, true) finishes. The last two rows show that finishedRequired without requireInstance
    /// does not finish the step, with or without a training.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, true)]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, true, false, true)]
    [InlineData(true, true, true, false, false)]
    [InlineData(true, true, true, true, true)]
    [InlineData(false, true, false, false, false)]
    [InlineData(false, true, true, true, false)]
    public void PlayerTrainingSlotFinishesOneFrameAfterAPassSeesAMatchingOccupiedSlot(bool requireInstance, bool finishedRequired, bool hasTraining, bool trainingEnded, bool finishes)
    {
        var slots = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Slots").AddComponent<TrainingSlotsView>();
        var empty = TutorialWidgetFixture.Child(slots.SceneObject, "Empty").AddComponent<TrainingSlotRenderer>();
        // This slot has an ended training but no player. If the observer ignored occupancy, it
        // would finish too early in the row that first expects no finish and then ends the other
        // training.
        empty.Data = new TrainingSlotVO(0) { trainingInstance = new TrainingInstanceVO { isFinished = true } };
        var slot = TutorialWidgetFixture.Child(slots.SceneObject, "Slot").AddComponent<TrainingSlotRenderer>();
        var training = hasTraining ? new TrainingInstanceVO { isFinished = false } : null;
        slot.Data = new TrainingSlotVO(0) { fieldPlayer = new FieldPlayerVO(), trainingInstance = training };
        Boot(nameof(PlayerTrainingSlotObserver), new() { ["requireInstance"] = requireInstance, ["finishedRequired"] = finishedRequired });

        // Leaves enough frames for a pass over the slots and for the finish that follows it a
        // frame later, so a row expecting no finish is not merely checked too soon.
        ui.Frames(4);
        if (trainingEnded)
        {
            Assert.Empty(this.finishes);
            // The slot's training is changed in place. The next frame may notice it but must not
            // finish yet; the finish has to arrive within the two frames after that.
            training!.isFinished = true;
            ui.Frames(1);
            Assert.Empty(this.finishes);
            ui.Frames(2);
        }

        Assert.Equal(finishes ? 1 : 0, this.finishes.Count);
    }

    /// <summary>
    /// The filter is sent at ShutDown, not at boot, and the second ShutDown must not send it again.
    /// Nothing dispatches a finish here, so the reset does not depend on how the step ended.
    /// </summary>
    [Fact]
    public void SearchFieldPlayersResetsTheFilterOnceAtShutDownWhateverEndedTheStep()
    {
        var queries = new List<FieldPlayerQueryVO>();
        binder.GetInstance<ResetFieldPlayerSearchQuerySignal>().AddListener(queries.Add);
        var observer = Boot(nameof(SearchFieldPlayersObserver), null);
        Assert.True(observer.HasFinishOption());
        Assert.Empty(queries);

        observer.ShutDown();
        observer.ShutDown();

        var query = Assert.Single(queries);
        Assert.Equal(FieldPlayerPosition.none, query.position);
        // Only the strength range is narrowed; the age, potential and market value ranges are
        // checked below to be open at both ends.
        Assert.Equal(new RangeVO<int>(50, 69), query.positionStrength);
        Assert.Equal((new RangeVO<int>(null, null), new RangeVO<int>(null, null), new RangeVO<long>(null, null)), (query.age, query.potential, query.marketValue));
        Assert.Empty(finishes);
    }

    /// <summary>
    /// Without configuration, free strikers come first. For "goalkeeper" the free keeper moves to
    /// the top and the other three keep their order; 12L gives the same result, so a number is
    /// accepted as well. For "none" no listed player has that best position, so the order stays as
    /// it was.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "free striker", "free striker 2", "lined-up striker", "keeper" })]
    [InlineData("goalkeeper", new[] { "keeper", "lined-up striker", "free striker", "free striker 2" })]
    [InlineData(12L, new[] { "keeper", "lined-up striker", "free striker", "free striker 2" })]
    [InlineData("none", new[] { "lined-up striker", "free striker", "keeper", "free striker 2" })]
    public void AddedFieldPlayerToLineupPutsTheFreePlayersOfTheBestPositionFirstKeepingThePreviousOrder(object? position, string[] expected)
    {
        var list = TutorialWidgetFixture.Child(ui.Root.SceneObject, "List").AddComponent<SortedList>();
        var names = new Dictionary<FieldPlayerVO, string>();
        FieldPlayerVO Player(string name, FieldPlayerPosition best, FieldPlayerPosition at)
        {
            // A player counts as free while position is none. The lined-up striker has the right
            // best position but is already placed, so he is not moved up.
            var player = new FieldPlayerVO { bestPosition = best, position = at };
            names[player] = name;
            return player;
        }

        list.Data = [
            Player("lined-up striker", FieldPlayerPosition.striker, FieldPlayerPosition.striker),
            Player("free striker", FieldPlayerPosition.striker, FieldPlayerPosition.none),
            Player("keeper", FieldPlayerPosition.goalkeeper, FieldPlayerPosition.none),
            Player("free striker 2", FieldPlayerPosition.striker, FieldPlayerPosition.none),
        ];
        // A copy of the starting order, used as the comparer's reference. Sorting by these indexes
        // gives the list a known previous order that the observer's own sorting has to keep among
        // equals.
        var before = list.Data.ToList();
        list.Sort(Comparer<FieldPlayerVO>.Create((x, y) => before.IndexOf(x).CompareTo(before.IndexOf(y))));
        var configuration = position == null ? null : new Dictionary<string, object?> { ["fieldPlayerPosition"] = position };

        Boot(nameof(AddedFieldPlayerToLineupObserver), configuration);
        // The added player is not in the list and the slot is arbitrary, so the finish comes from
        // the dispatch alone and not from the configured position.
        binder.GetInstance<AddPlayerToSlotSignal>().Dispatch(new FieldPlayerVO(), 3);

        Assert.Equal(expected, list.Sorted!.Select(player => names[player]));
        Assert.Single(finishes);
    }

    /// <summary>
    /// The match is due in 5 seconds, yet 30 seconds pass without a start because the observer
    /// keeps moving it. After the screen change and the shutdown the hold ends, and the match
    /// starts between 23 and 26 seconds later.
    /// </summary>
    [Fact]
    public void StartLeagueMatchHoldsTheNextLeagueMatch25sAheadAndStartsItOnceAbout25sAfterAScreenChange()
    {
        var mine = new ClubVO { id = Id("c1") };
        clubs.MyClub = mine;
        var match = new MatchVO { updateTimeStamp = 1, id = Id("a1"), type = MatchType.league, clubHome = mine, startTime = Now + 5_000 };
        matches.Add(match);
        // The timer is registered for the original start time. The observer must move this timer
        // along with startTime, otherwise the match would start after 5 seconds and the empty
        // check below would fail.
        GameTimer.AddTimer(match.startTime, binder.GetInstance<StartMatchSignal>().Dispatch, match);
        var observer = Boot(nameof(StartLeagueMatchObserver), null);

        for (var second = 0; second < 30; second++)
        {
            Run(1f);
            // A band of one second either way lets the start time be renewed less often than every
            // frame, unlike the exact distance the pre-match test requires.
            Assert.InRange(match.startTime - Now, 24_000, 26_000);
        }

        Assert.Empty(started);
        binder.GetInstance<MenuChangeStartedSignal>().Dispatch(new ContentChangedData());
        Assert.Single(finishes);
        observer.ShutDown();
        Run(23f);
        Assert.Empty(started);
        Run(3f);
        // Runs far past the start so that a second timer left behind by the repeated moves would
        // show up as a second entry.
        Run(30f);
        Assert.Same(match, Assert.Single(started));
    }

    /// <summary>
    /// Here the hold is exact: after every half second the match is still 6,000 ms away, although
    /// it was due after 1 second. Once the bubble closes and the observer shuts down, it starts
    /// between 5 and 7 seconds later.
    /// </summary>
    [Fact]
    public void ClosePreMatchHoldsTheNextMatch6sAheadEveryFrameAndStartsItAbout6sAfterTheBubbleCloses()
    {
        var mine = new ClubVO { id = Id("c1") };
        clubs.MyClub = mine;
        var match = new MatchVO { updateTimeStamp = 1, id = Id("a1"), type = MatchType.league, clubGuest = mine, startTime = Now + 1_000 };
        matches.Add(match);
        GameTimer.AddTimer(match.startTime, binder.GetInstance<StartMatchSignal>().Dispatch, match);
        var observer = Boot(nameof(ClosePreMatchStepObserver), null);

        for (var frame = 0; frame < 20; frame++)
        {
            Run(0.5f);
            Assert.Equal(6_000, match.startTime - Now);
        }

        binder.GetInstance<TutorialStepReadSignal>().Dispatch(new TutorialStepVO());
        observer.ShutDown();
        Run(5f);
        Assert.Empty(started);
        Run(2f);
        Assert.Same(match, Assert.Single(started));
    }

    /// <summary>
    /// A friendly match is not one that either observer holds. Both are booted at once, the
    /// friendly's timer still fires on time within the 1.5 seconds, and ten more seconds bring no
    /// second start.
    /// </summary>
    [Fact]
    public void TheHoldingObserversWithoutANextMatchHoldNothingAndTouchNoTimer()
    {
        var mine = new ClubVO { id = Id("c1") };
        clubs.MyClub = mine;
        var friendly = new MatchVO { updateTimeStamp = 1, id = Id("f"), type = MatchType.friendly, clubHome = mine, startTime = Now + 1_000 };
        matches.Add(friendly);
        GameTimer.AddTimer(friendly.startTime, binder.GetInstance<StartMatchSignal>().Dispatch, friendly);

        var league = Boot(nameof(StartLeagueMatchObserver), null);
        var preMatch = Boot(nameof(ClosePreMatchStepObserver), null);
        Run(0.5f);
        league.ShutDown();
        preMatch.ShutDown();
        Run(1f);

        Assert.Same(friendly, Assert.Single(started));
        Run(10f);
        Assert.Single(started);
    }

    /// <summary>
    /// The ids "t" and "s" are what the configuration errors print as "t, s". The instance is
    /// static and shared by the tests, so it should not be changed by one of them.
    /// </summary>
    private static TutorialStepVO Step { get; } = new() { id = "s", tutorial = new TutorialVO { id = "t" } };

    /// <summary>Through the class names the game context binds, as the step display looks them up.</summary>
    private ITutorialStepObserver Boot(string name, Dictionary<string, object?>? configuration) =>
        ObserverByName.Boot(ui, binder, view, Step, name, configuration);

    /// <summary>
    /// Advances the clock in steps of at most 0.25 seconds, so observers get frames along the way
    /// instead of one large jump. Run(2.4f) makes nine steps of 0.25 and one of about 0.15.
    /// </summary>
    private void Run(float seconds)
    {
        var left = seconds;
        // The small tolerance keeps a rounding remainder of the float subtraction from causing an
        // extra, almost empty frame.
        while (left > 0.001f)
        {
            var step = Math.Min(0.25f, left);
            ui.Host.Step(step);
            left -= step;
        }
    }

    /// <summary>
    /// The collider belongs to a button placed below the renderer, so blocking has to reach from
    /// the renderer into its children. The caller sets the renderer's data afterwards.
    /// </summary>
    private (T renderer, BoxCollider collider) Offer<T>(string name)
        where T : Behaviour, new()
    {
        var entry = TutorialWidgetFixture.Child(ui.Root.SceneObject, name);
        var renderer = entry.AddComponent<T>();
        var button = ui.Widget("Button", entry, 100, 40);
        return (renderer, button.GetComponent<BoxCollider>()!);
    }

    /// <summary>
    /// Sends near-empty payloads on purpose: an observer that looked into the player, match or
    /// terms before finishing would fail on them.
    /// </summary>
    private void Dispatch(string name)
    {
        var player = new FieldPlayerVO();
        switch (name)
        {
            case nameof(ChangeMenuContentObserver): binder.GetInstance<MenuChangeStartedSignal>().Dispatch(new ContentChangedData()); break;
            case nameof(FinishLiveMatchObserver): binder.GetInstance<FinishMatchSignal>().Dispatch(new MatchVO()); break;
            case nameof(MarkFieldPlayerAsSellableObserver): binder.GetInstance<SetFieldPlayerTransferListStateSignal>().Dispatch(player, false, 0); break;
            case nameof(MarkFieldPlayerAsUnSellableObserver): binder.GetInstance<SetFieldPlayerSellableStateSignal>().Dispatch(player, true); break;
            case nameof(RemovedFieldPlayerFromLineupObserver): binder.GetInstance<RemovePlayerFromSlotSignal>().Dispatch(player); break;
            case nameof(SendOfferObserver): binder.GetInstance<SendClubOfferSignal>().Dispatch(new ClubContractTermsVO()); break;
            case nameof(StartFriendlyMatchObserver): binder.GetInstance<UnfinishedMatchesUpdatedSignal>().Dispatch([]); break;
            case nameof(StartLiveMatchObserver): binder.GetInstance<MatchStartedSignal>().Dispatch(new MatchVO()); break;
            default: binder.GetInstance<BuildingUpdadeMenuOpenedSignal>().Dispatch(); break;
        }
    }

    /// <summary>
    /// Pads short hexadecimal text with zeros to the 24 digits of an ObjectId. "c1" becomes 22
    /// zeros followed by c1, and equal text gives equal ids.
    /// </summary>
    private static ObjectId Id(string text) => ObjectId.FromString(text.PadLeft(24, '0'))!;

    /// <summary>
    /// Makes the sorted result readable for the test, since _sortedData is reachable only from a
    /// derived class.
    /// </summary>
    private sealed class SortedList : UIFieldPlayerList
    {
        public List<FieldPlayerVO>? Sorted => _sortedData;
    }
}
