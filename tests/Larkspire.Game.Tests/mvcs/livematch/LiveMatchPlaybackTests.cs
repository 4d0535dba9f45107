/*
 * Drives a LiveMatchStateMediator by hand and checks the order and the time of what it sends out.
 * The constructor wires the mediator to a view whose effects and pressure bar are recording
 * subclasses, and both of them and a listener on the event signal write into one shared trail of
 * strings. A test builds a snapshot, passes it to OnMatchDetailUpdated, lets Run step the pinned
 * engine clock and then compares the whole trail, so a wrong order fails as much as a missing
 * entry. Snapshot has to come first, because it also fills the model and the Shown match that the
 * bar reads.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The event playback and the chance forecast on a set game clock, stepped a quarter second at a time.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LiveMatchPlaybackTests : IDisposable
{
    private readonly PinnedGameClock clock = new();
    private readonly List<string> trail = [];
    private readonly LiveMatchModel model = new();
    private readonly ClubVO home = new() { id = "6b0000000000000000000001", name = "Larks", updateTimeStamp = 1 };
    private readonly ClubVO guest = new() { id = "6b0000000000000000000002", name = "Rovers", updateTimeStamp = 1 };
    private readonly LiveMatchStateMediator mediator;
    /// <summary>
    /// Zero point of the seconds in the trail. Start times are given relative to it, so an event
    /// goes out at startTime plus its realTime less this value.
    /// </summary>
    private readonly long openedAt = PinnedGameClock.StartMs;

    public LiveMatchPlaybackTests()
    {
        var screen = new SceneObject("LiveMatchState");
        var view = screen.AddComponent<LiveMatchStateView>();
        // Component slots of the view are filled with the recording subclasses, so calls that
        // would draw or play sound end up as text. Their Trail and Owner are set before the
        // mediator gets the view, as the bar dereferences Owner on its first forecast.
        view.eventEffects = new SceneObject("Effects").AddComponent<RecordingEffects>();
        view.pressureBar = new SceneObject("Bar").AddComponent<RecordingBar>();
        ((RecordingEffects)view.eventEffects).Trail = trail;
        ((RecordingBar)view.pressureBar).Owner = this;
        mediator = screen.AddComponent<LiveMatchStateMediator>();
        mediator.view = view;
        mediator.model = model;
        mediator.matchCalculationModel = new StateModel();
        mediator.matchEventSignal = new MatchEventSignal();
        mediator.matchSnapshotUpdatedSignal = new MatchSnapshotUpdatedSignal();
        mediator.matchResultAvailableSignal = new MatchResultAvailableSignal();
        // Shares the trail with the effects and the bar, which is how a test can see that an event
        // is shown before it is signalled.
        mediator.matchEventSignal.AddListener(e => trail.Add($"signal {e.eventType} {Seconds()}s"));
    }

    public void Dispose() => clock.Dispose();

    /// <summary>
    /// The match of the last snapshot built. The recording bar compares a forecast with its end
    /// time, so it must be set before the mediator is updated.
    /// </summary>
    private MatchVO? Shown { get; set; }

    /// <summary>
    /// The match began 1,200 s before opening. The goal and the card ended at 310 s and 605 s, so
    /// they are only signalled, without a show. The chance runs from 1,195 s to 1,205 s and is
    /// still on at 1,200 s, so it is shown at 0 s. The last goal starts at 1,230 s, which is 30 s
    /// after opening.
    /// </summary>
    [Fact]
    public void OpenedTwentyMinutesInTheEndedEventsGoOutAtOnceTheRunningOneShowsWholeAndTheNextWaitsForItsStart()
    {
        var snapshot = Snapshot(openedAt - 1_200_000,
            Event(MatchEventType.goal, 300_000, 10_000, home), Event(MatchEventType.yellowCard, 600_000, 5_000, guest),
            Event(MatchEventType.chance, 1_195_000, 10_000, home), Event(MatchEventType.goal, 1_230_000, 8_000, guest));

        mediator.OnMatchDetailUpdated(snapshot);
        Run(45);

        Assert.Equal(
        [
            "signal goal 0s", "signal yellowCard 0s", "show chance 0s", "signal chance 0s", "next end 0s", "sound 0s",
            "show goal 30s", "signal goal 30s",
        ], trail);
    }

    /// <summary>
    /// Kick-off is 10 s after opening, so the chance begins at 10 s and the free kick at 11.5 s.
    /// The forecast moves on at 12 s, when the free kick has already begun, and names the penalty
    /// at 10 + 30 = 40 s. Two seconds past the penalty, at 42 s, no chance is left and the match
    /// end is passed. The free kick is still shown and signalled; only the forecast leaves it out.
    /// </summary>
    [Fact]
    public void TheForecastWaitsTwoSecondsPastAChanceSoAChanceBegunMeanwhileIsSkipped()
    {
        var snapshot = Snapshot(openedAt + 10_000, Event(MatchEventType.chance, 0, 1_000, home), Event(MatchEventType.directFreeKick, 1_500, 1_000, guest),
            Event(MatchEventType.penalty, 30_000, 1_000, guest));

        mediator.OnMatchDetailUpdated(snapshot);
        Run(45);

        Assert.Equal(
        [
            "next home at 10000 0s", "show chance 10s", "signal chance 10s", "show directFreeKick 12s", "signal directFreeKick 12s",
            "next guest at 40000 12s", "show penalty 40s", "signal penalty 40s", "next end 42s",
        ], trail);
    }

    /// <summary>
    /// Without events there is nothing to wait for, so both the observer and the forecaster are
    /// gone as soon as the update returns, with no step of the clock. A missing end time makes the
    /// forecast fall back to the present moment and logs an error.
    /// </summary>
    [Theory]
    [InlineData(true, "next end 0s", "")]
    [InlineData(false, "next now 0s", "matchEvent is NULL and match has no endTime")]
    public void AnEmptyListEndsThePlaybackAtOnceAndTheForecastPassesTheEnd(bool withEnd, string expected, string error)
    {
        var snapshot = Snapshot(openedAt + 10_000);
        snapshot.match!._endTime = withEnd ? openedAt + 100_000 : null;
        using var log = new LogCapture();

        mediator.OnMatchDetailUpdated(snapshot);

        Assert.Equal([expected], trail);
        Assert.Null(mediator.observer);
        Assert.Null(mediator.goalForecaster);
        // Joining the captured lines makes the empty string mean that no error was logged at all.
        Assert.Equal(error, string.Join("", log.At(GameLogLevel.Error)));
    }

    /// <summary>
    /// The same snapshot is passed in twice, 10 s apart. The first goal lies 500 s in the past and
    /// must not be signalled again by the second update; the other starts at 700 - 600 = 100 s,
    /// within the 120 s that are run in total.
    /// </summary>
    [Fact]
    public void ARestartedPlaybackSignalsNoEventTwice()
    {
        var snapshot = Snapshot(openedAt - 600_000, Event(MatchEventType.goal, 100_000, 5_000, home), Event(MatchEventType.goal, 700_000, 5_000, guest));
        mediator.OnMatchDetailUpdated(snapshot);
        Run(10);

        mediator.OnMatchDetailUpdated(snapshot);
        Run(110);

        Assert.Equal(["signal goal 0s", "signal goal 100s"], trail.Where(t => t.StartsWith("signal", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Builds the match and its snapshot and puts the snapshot into the model as well as returning
    /// it. The end is 200 s after the start unless a test overwrites it, and isStarted follows from
    /// whether the start lies at or before opening.
    /// </summary>
    private MatchSnapshotVO Snapshot(long startTime, params MatchEventVO[] events)
    {
        var match = new MatchVO
        {
            id = "6d0000000000000000000001", clubHome = home, clubGuest = guest, startTime = startTime, isStarted = startTime <= openedAt,
            type = MatchType.friendly, _endTime = startTime + 200_000, result = new MatchResultVO { events = [.. events] },
        };
        Shown = match;
        var snapshot = new MatchSnapshotVO
        {
            id = match.id, match = match, clubHome = new MatchSnapshotClubVO { club = home, lineup = new LineupVO() },
            clubGuest = new MatchSnapshotClubVO { club = guest, lineup = new LineupVO() },
        };
        model.snapShot = snapshot;
        return snapshot;
    }

    private static MatchEventVO Event(MatchEventType type, long realTime, long duration, ClubVO club) =>
        new() { eventType = type, realTime = realTime, duration = duration, club = club };

    private void Run(int seconds)
    {
        // Four steps of 0.25 s make one second, so timers that end between whole seconds, such as
        // the free kick at 11.5 s, are not skipped over.
        for (var i = 0; i < seconds * 4; i++)
        {
            clock.Engine.Step(0.25f);
        }
    }

    /// <summary>
    /// Rounds to whole seconds, so the trail does not depend on the quarter second in which a step
    /// lands: 11.75 s reads as 12.
    /// </summary>
    private long Seconds() => (long)Math.Round((GameTimer.Now - openedAt) / 1000.0);

    private sealed class StateModel : IMatchCalculationModel
    {
        public MatchResultVO CalculateMatch(MatchSnapshotVO snapshot, SeededRandom rnd) => throw new NotSupportedException();

        /// <summary>
        /// The one calculation the mediator may ask for here; the other members throw, so an
        /// unexpected call fails the test.
        /// </summary>
        public MatchStateVO GetCurrentState(MatchSnapshotVO snapshot) => new(snapshot);

        public bool TryApplySubstitution(LiveMatchSubstitutionVO substitution) => throw new NotSupportedException();

        public void AddMatchStrengthDataToResult(MatchResultVO result, MatchSnapshotVO snapshot) => throw new NotSupportedException();

        public void AddRawDataToResult(MatchResultVO result, MatchSnapshotVO snapshot, RandomWrapper rnd) => throw new NotSupportedException();

        public void AddSeasonGoalDataToResult(MatchResultVO result, MatchSnapshotVO snapshot) => throw new NotSupportedException();

        public int GetSeed(MatchSnapshotVO snapshot) => throw new NotSupportedException();
    }

    private sealed class RecordingEffects : UIMatchEventEffects
    {
        public List<string> Trail { get; set; } = [];

        private long OpenedAt => PinnedGameClock.StartMs;

        public override void Show(MatchEventVO matchEvent, MatchStateVO currentState) =>
            Trail.Add($"show {matchEvent.eventType} {(long)Math.Round((GameTimer.Now - OpenedAt) / 1000.0)}s");

        public override void StartBackgroundSound() => Trail.Add($"sound {(long)Math.Round((GameTimer.Now - OpenedAt) / 1000.0)}s");

        public override void StopSounds()
        {
        }
    }

    private sealed class RecordingBar : UIPressureBar
    {
        public LiveMatchPlaybackTests? Owner { get; set; }

        public override void Show(MatchEventVO matchEvent)
        {
        }

        public override void SetNextChance(bool? isHomeChance, long realTime)
        {
            var owner = Owner!;
            var match = owner.Shown!;
            // A side means a forecast chance, written in milliseconds since opening. Null means
            // none is left, and the time then tells the two endings apart: equal to the match end,
            // or the present moment when the match has no end time, since a null _endTime never
            // equals a long.
            var side = isHomeChance switch
            {
                true => $"home at {realTime - owner.openedAt}",
                false => $"guest at {realTime - owner.openedAt}",
                null when realTime == match._endTime => "end",
                null => realTime == GameTimer.Now ? "now" : $"at {realTime}",
            };
            owner.trail.Add($"next {side} {owner.Seconds()}s");
        }

        public override void SetBarVisible(bool visible)
        {
        }
    }
}
