/*
 * Runs two routines over the event list of the calculated result: ObserveEvents shows and
 * announces events, ForecastGoals tells the view which chance comes next. A new snapshot or a
 * result for the current match stops both and starts them afresh; disabling stops them and
 * enabling starts whichever is not running. The routines keep no position between runs: each start
 * walks the list from the beginning and compares event times with the game clock, while the
 * dispatched mark on the event prevents a second announcement.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>
/// Plays the calculated events back on the game clock: what ended before now is announced at once and not shown,
/// the event under way is shown at once for its whole duration, later ones at their own start. Each event is
/// announced once, across every restart. Beside it the next chance is forecast to the pressure bar.
/// </summary>
public class LiveMatchStateMediator : Mediator
{
    /// <summary>
    /// How long a forecast stays after its chance has started, in milliseconds.
    /// </summary>
    public const long ForecastHoldMs = 2000;

    [Inject]
    public LiveMatchStateView view { get; set; } = null!;

    [Inject]
    public MatchSnapshotUpdatedSignal matchSnapshotUpdatedSignal { get; set; } = null!;

    [Inject]
    public ILiveMatchModel model { get; set; } = null!;

    [Inject]
    public IMatchCalculationModel matchCalculationModel { get; set; } = null!;

    [Inject]
    public MatchResultAvailableSignal matchResultAvailableSignal { get; set; } = null!;

    [Inject]
    public MatchEventSignal matchEventSignal { get; set; } = null!;

    /// <summary>
    /// Null means not running, which OnEnable relies on; each routine clears its own handle when it
    /// ends.
    /// </summary>
    public Routine? observer;
    public Routine? goalForecaster;

    public static bool IsChance(MatchEventType type) =>
        type is MatchEventType.chance or MatchEventType.penalty or MatchEventType.directFreeKick or MatchEventType.indirectFreeKick;

    public override void OnRegister()
    {
        base.OnRegister();
        matchSnapshotUpdatedSignal.AddListener(OnMatchDetailUpdated);
        matchResultAvailableSignal.AddListener(OnResultAvailable);
        // A snapshot stored before the listeners were added raises no signal for them, so it is
        // taken up here.
        if (model.snapShot is { } snapshot)
        {
            OnMatchDetailUpdated(snapshot);
        }
    }

    public override void OnRemove()
    {
        view.StopAllSounds();
        matchSnapshotUpdatedSignal.RemoveListener(OnMatchDetailUpdated);
        matchResultAvailableSignal.RemoveListener(OnResultAvailable);
        base.OnRemove();
    }

    public void DispatchMatchEvent(MatchEventVO matchEvent)
    {
        if (matchEvent.dispatched)
        {
            return;
        }

        // Marked before the dispatch, so a listener that leads back here for the same event finds
        // it already announced.
        matchEvent.dispatched = true;
        matchEventSignal.Dispatch(matchEvent);
    }

    public void OnMatchDetailUpdated(MatchSnapshotVO? snapshot)
    {
        if (snapshot is null || model.snapShot is not { } current || !Equals(snapshot.id, current.id) || snapshot.match is not { } match)
        {
            return;
        }

        if (match.result is null || match.isFinished)
        {
            view.HideEvent();
            view.HidePressureBar();
            return;
        }

        // Stopping first keeps a second pair from running beside the old one. On an inactive
        // object nothing is started; OnEnable does that later.
        StopBoth();
        if (SceneObject.ActiveInHierarchy)
        {
            StartBoth(snapshot);
            if (match.startTime < GameTimer.Now)
            {
                view.StartMatchSound();
            }
        }
    }

    public void OnResultAvailable(MatchVO match)
    {
        // Compared by reference, so a result for any other match object leaves the playback alone.
        if (model.snapShot?.match is { } current && ReferenceEquals(current, match))
        {
            OnMatchDetailUpdated(model.snapShot);
        }
    }

    public IEnumerator ObserveEvents(List<MatchEventVO> events, MatchSnapshotVO snapshot)
    {
        var match = snapshot.match!;
        var index = 0;
        while (true)
        {
            // All times are milliseconds: with a match start of 100000, realTime 5000 and duration
            // 3000, the event counts as over only after 108000. The loop also runs after each
            // shown event, so one that ended during that wait is announced without being shown.
            while (index < events.Count && match.startTime + events[index].realTime + events[index].duration < GameTimer.Now)
            {
                DispatchMatchEvent(events[index]);
                index++;
            }

            if (index >= events.Count)
            {
                observer = null;
                yield break;
            }

            var matchEvent = events[index];
            var start = match.startTime + matchEvent.realTime;
            var now = GameTimer.Now;
            if (now < start)
            {
                view.HideEvent();
                yield return new WaitSeconds((start - now) / 1000f);
            }

            // Reached on time or late: joining 2 seconds into a 3 second event still shows it for
            // 3 seconds, and the loop above then catches up.
            view.ShowEvent(matchEvent, matchCalculationModel.GetCurrentState(snapshot));
            DispatchMatchEvent(matchEvent);
            yield return new WaitSeconds(matchEvent.duration / 1000f);
            view.HideEvent();
            index++;
        }
    }

    public IEnumerator ForecastGoals(List<MatchEventVO> events, MatchSnapshotVO snapshot)
    {
        var match = snapshot.match!;
        foreach (var matchEvent in events)
        {
            var start = match.startTime + matchEvent.realTime;
            var now = GameTimer.Now;
            // Skips chances that have already started, which matters when joining midway and after
            // each wait below.
            if (!IsChance(matchEvent.eventType) || start <= now)
            {
                continue;
            }

            view.SetNextChance(matchEvent, match);
            // Waits until the hold after the chance's start has passed: a chance 10 seconds ahead
            // holds the forecast for 12. Another chance starting 11 seconds ahead is then already
            // past and gets no forecast.
            yield return new WaitSeconds((start + ForecastHoldMs - now) / 1000f);
        }

        // No chance is left, so the view points the bar at the end of the match instead.
        view.SetNextChance(null, match);
        goalForecaster = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (model?.snapShot is not { match: { result: not null } match } snapshot)
        {
            return;
        }

        // Registration may have started the routines already; starting only the missing ones
        // avoids playing events twice.
        if (observer is null)
        {
            observer = Started(ObserveEvents(match.result!.events, snapshot));
        }

        if (goalForecaster is null)
        {
            goalForecaster = Started(ForecastGoals(match.result!.events, snapshot));
        }

        if (match.startTime < GameTimer.Now)
        {
            view.StartMatchSound();
        }
    }

    protected override void OnDisable()
    {
        StopBoth();
        base.OnDisable();
    }

    private void StartBoth(MatchSnapshotVO snapshot)
    {
        var events = snapshot.match!.result!.events;
        observer = Started(ObserveEvents(events, snapshot));
        goalForecaster = Started(ForecastGoals(events, snapshot));
    }

    private void StopBoth()
    {
        StopRoutine(observer);
        StopRoutine(goalForecaster);
        observer = null;
        goalForecaster = null;
    }

    // A routine may end inside its start; its handle then stays none.
    private Routine? Started(IEnumerator body)
    {
        // A body that ends during its start clears the handle before the caller assigns it.
        // Returning the finished routine would overwrite that null, and OnEnable would take the
        // playback for running.
        var routine = StartRoutine(body);
        return routine.IsDone ? null : routine;
    }
}
