/*
 * Checks two home tiles, the season summary and the trainings camp, by putting a view and its
 * mediator on a scene object, filling the mediator's dependencies by hand and calling OnRegister
 * last. Signals dispatched afterwards reach the tile, and the tests read IsAvailable and the data
 * held by the view. One open-overlay signal is shared by the mediators and its listener collects
 * the queued parameters in a list, so a tap is judged by what lands there. The headless engine
 * runs on a manual clock that a test moves itself.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.homeNotifications.view;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.config;
using com.quorvane.larkspire.mvcs.seasonSummary.model.impl;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.homeNotifications;

/// <summary>The season-summary and trainings-camp tiles with their mediators, on a pinned clock.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ActionTilesTests : IDisposable
{
    private const long NowMs = 1_772_366_400_000;
    private const long HourMs = 3_600_000;

    private readonly ManualDeviceClock clock = new(DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime);
    private readonly HeadlessEngine engine;
    private readonly OpenOverlaySignal open = new();
    private readonly List<IOverlayParameter> queued = [];

    public ActionTilesTests()
    {
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = clock, LogToConsole = false });
        open.AddListener(queued.Add);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The rows in order: no summary hides the tile; an uncalculated summary shows it even though
    /// its rewards count as collected; a calculated one shows it only while rewards are left.
    /// </summary>
    [Theory]
    [InlineData(false, null, true, false)]
    [InlineData(true, null, true, true)]
    [InlineData(true, 1L, false, true)]
    [InlineData(true, 1L, true, false)]
    public void TheSummaryTileShowsWhileTheLatestSummaryIsUncalculatedOrHasRewardsLeft(bool held, long? calculated, bool collected, bool available)
    {
        var (view, _, _) = SummaryTile(held ? Summary(calculated, collected) : null);

        Assert.Equal(available, view.IsAvailable);
    }

    [Fact]
    public void TheSummaryTileGoesOnceCollectedIgnoresAnOlderSeasonAndATapQueuesTheSummarysOverlay()
    {
        var latest = Summary(1, false);
        var (view, updated, _) = SummaryTile(latest);

        // This summary is a separate object that the model does not hold as Latest, so the view
        // has to keep the one it already has.
        updated.Dispatch(Summary(1, true));
        Assert.Same(latest, view.Data);
        view.OpenSeasonSummary();
        // The flag changes on the object the view already holds and no signal follows, so
        // availability has to come from the data at the time of the query, not from a result
        // stored on arrival.
        latest.clubSummary.rewardsCollected = true;

        Assert.False(view.IsAvailable);
        Assert.Same(latest, Assert.IsType<SeasonSummaryOverlayParameter>(Assert.Single(queued)).OverlayDataVO);
    }

    [Fact]
    public void WithTheDeveloperSwitchTheSummaryTileShowsWithoutASummaryAndATapQueuesNothing()
    {
        // The switch is stored before the tile is built, and the model's Latest stays null, so
        // nothing but the switch can make the tile available.
        LocalPreferences.For(engine.Engine).SetInt(SeasonSummaryHomeNotificationView.ForceSeasonSummaryOnKey, 1);
        var (view, _, _) = SummaryTile(null);

        view.OpenSeasonSummary();

        Assert.True(view.IsAvailable);
        Assert.Empty(queued);
    }

    // The switch is a zero-one switch: only a stored 1 turns it on.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void TheSummaryTileSwitchIsOnAtOneOnly(int stored)
    {
        LocalPreferences.For(engine.Engine).SetInt(SeasonSummaryHomeNotificationView.ForceSeasonSummaryOnKey, stored);
        var (view, _, _) = SummaryTile(null);

        Assert.False(view.IsAvailable);
    }

    // The tile takes the rule's answer when a window arrives, and only then: a later purchase sends it again.
    [Fact]
    public void TheCampTileFollowsEachArrivingWindowNotTheClockAndATapQueuesTheOverlayWithoutData()
    {
        var clubs = new ClubModel { MyClub = new ClubVO { id = "75a1b2c3d4e5f60718293a01", player = new PlayerVO() } };
        var matches = new MatchModel();
        // Kick-off is 5 hours ahead and the slot opens 6 hours in advance, so at NowMs the window
        // for match day 4 has already been open for one hour.
        matches.Add(new MatchVO
        {
            id = "5f1a2b3c4d5e6f7a8b9c0d01", type = MatchType.league, clubHome = clubs.MyClub, updateTimeStamp = 1f, matchDay = 4, startTime = NowMs + 5 * HourMs,
        });
        var slots = new TrainingsCampTimeSlotsVO { matchDays = [4], openHoursInAdvance = 6f };
        var arrived = new TrainingsCampTimeSlotsLoadedSignal();
        var view = new SceneObject("TrainingsCamp").AddComponent<TrainingsCampHomeNotificationView>();
        var mediator = view.SceneObject.AddComponent<TrainingsCampHomeNotificationMediator>();
        mediator.View = view;
        mediator.OpenOverlaySignal = open;
        mediator.TrainingsCampTimeSlotsLoadedSignal = arrived;
        mediator.MatchModel = matches;
        mediator.ClubModel = clubs;
        mediator.OnRegister();
        // Registration alone gives no window: the tile stays hidden until time slots arrive.
        Assert.False(view.IsAvailable);

        arrived.Dispatch(slots);
        Assert.Same(slots, view.TrainingCampTimeSlots);
        // The clock now stands one hour past kick-off, yet the tile stays available because no new
        // window has made it decide again.
        clock.Advance(TimeSpan.FromHours(6));
        Assert.True(view.IsAvailable);
        clubs.MyClub.player!.lastTrainingsCamp = NowMs;
        arrived.Dispatch(slots);
        Assert.False(view.IsAvailable);

        // The tap comes while the tile is unavailable and still queues the overlay, with null as
        // its data.
        view.OnClick();
        var parameter = Assert.IsType<TrainingCampOverlayParameter>(Assert.Single(queued));
        Assert.Null(parameter.OverlayDataVO);
    }

    private (SeasonSummaryHomeNotificationView View, SeasonSummaryUpdatedSignal Updated, SeasonSummaryHomeNotificationMediator Mediator) SummaryTile(SeasonSummaryVO? latest)
    {
        var updated = new SeasonSummaryUpdatedSignal();
        var view = new SceneObject("SeasonSummary").AddComponent<SeasonSummaryHomeNotificationView>();
        var mediator = view.SceneObject.AddComponent<SeasonSummaryHomeNotificationMediator>();
        mediator.View = view;
        mediator.SeasonSummaryModel = new SeasonSummaryModel { Latest = latest };
        mediator.SeasonSummaryUpdatedSignal = updated;
        mediator.OpenOverlaySignal = open;
        // OnRegister runs after the assignments because the mediator works with these members from
        // then on. A null latest gives a model without a summary.
        mediator.OnRegister();
        return (view, updated, mediator);
    }

    private static SeasonSummaryVO Summary(long? calculated, bool collected) =>
        new() { calculated = calculated, clubSummary = new ClubSummaryVO { rewardsCollected = collected } };
}
