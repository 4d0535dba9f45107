/*
 * Follows the current match snapshot for its subclasses. A snapshot arrives from the signal, from
 * the model on registration or after a result, and OnMatchDetailUpdated filters it, stores it and
 * calls UpdateMatchDetail. It then starts a routine that calls UpdateMatchState at once and every
 * second after that. Disabling stops the routine, and enabling resumes it from the stored snapshot
 * while the match is unfinished.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>
/// The base of the mediators that show the running match's state: once the match has started it asks the
/// calculation model for the state once a second (not every frame: the model replays the timeline to answer) and
/// hands it to the subclass, until the match is finished.
/// </summary>
public abstract class AbstractLiveMatchMediator : Mediator
{
    [Inject]
    public MatchSnapshotUpdatedSignal matchSnapshotUpdatedSignal { get; set; } = null!;

    [Inject]
    public ILiveMatchModel liveMatchModel { get; set; } = null!;

    [Inject]
    public IMatchCalculationModel matchCalculationModel { get; set; } = null!;

    [Inject]
    public MatchResultAvailableSignal matchResultAvailableSignal { get; set; } = null!;

    /// <summary>
    /// Null while nothing is observed; OnEnable relies on that to avoid starting a second observer.
    /// </summary>
    public Routine? matchStateObserver;

    /// <summary>The snapshot last accepted.</summary>
    public MatchSnapshotVO? snapshot { get; private set; }

    public override void OnRegister()
    {
        base.OnRegister();
        matchSnapshotUpdatedSignal.AddListener(OnMatchDetailUpdated);
        matchResultAvailableSignal.AddListener(OnResultAvailable);
        // The signal may have fired before this mediator listened, so the model's present snapshot
        // is handled by hand.
        if (liveMatchModel.snapShot is { } current)
        {
            OnMatchDetailUpdated(current);
        }
    }

    public override void OnRemove()
    {
        matchSnapshotUpdatedSignal.RemoveListener(OnMatchDetailUpdated);
        matchResultAvailableSignal.RemoveListener(OnResultAvailable);
        base.OnRemove();
    }

    public void OnMatchDetailUpdated(MatchSnapshotVO? snapshot)
    {
        // Accepts only a started match whose snapshot id equals the model's current one, so a late
        // update for another match changes nothing.
        if (snapshot is null || IsViewDestroyed || !Exists(this) || snapshot.match is not { } match || !IsCurrent(snapshot) || !match.isStarted)
        {
            return;
        }

        // Stored before the hook runs, because overrides and their helpers read the property. The
        // old observer is bound to the earlier snapshot object and is therefore replaced; a
        // finished match gets the detail call but no new observer.
        this.snapshot = snapshot;
        UpdateMatchDetail(snapshot);
        StopObservation();
        if (Enabled && SceneObject.ActiveInHierarchy && !match.isFinished)
        {
            StartObservation(snapshot);
        }
    }

    public void OnResultAvailable(MatchVO match)
    {
        // Runs the update again with the model's snapshot, which ends the observation once the
        // match counts as finished.
        if (IsCurrent(match))
        {
            OnMatchDetailUpdated(liveMatchModel.snapShot);
        }
    }

    public bool IsCurrent(MatchSnapshotVO? snapshot) =>
        snapshot is not null && liveMatchModel.snapShot is { } current && Equals(snapshot.id, current.id);

    /// <summary>
    /// Snapshots are compared by id, but a match has to be the very same instance.
    /// </summary>
    public bool IsCurrent(MatchVO? match) => liveMatchModel.snapShot?.match is { } current && ReferenceEquals(current, match);

    public float CalculateCurrentStrength(MatchStateFieldPlayerVO msFieldPlayer)
    {
        if (snapshot is not { } stored || msFieldPlayer?.fieldPlayer is not { } player)
        {
            return 0f;
        }

        // The player's side is found by club reference; a player of neither club has strength 0.
        var side = ReferenceEquals(player.club, stored.clubHome?.club) ? stored.clubHome
            : ReferenceEquals(player.club, stored.clubGuest?.club) ? stored.clubGuest : null;
        if (side is null)
        {
            return 0f;
        }

        return FieldPlayerStrengthUtil.CalculateCurrentStrength(msFieldPlayer, side.preparation, Minute(stored),
            stored.calculationProperties?.matchCalculationLevel ?? 0);
    }

    /// <summary>
    /// Counts minutes since the player came on: with timeToGetTired 60 and an introduction at
    /// minute 20, the player is tired from minute 80.
    /// </summary>
    public bool PlayerIsTired(MatchStateFieldPlayerVO msFieldPlayer) =>
        snapshot is { } stored && msFieldPlayer is not null && msFieldPlayer.timeToGetTired <= Minute(stored) - msFieldPlayer.introductionIngameTime;

    public virtual void UpdateMatchDetail(MatchSnapshotVO snapshot)
    {
    }

    public virtual void UpdateMatchState(MatchStateVO state)
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (matchStateObserver is null && snapshot?.match is { isFinished: false })
        {
            StartObservation(snapshot);
        }
    }

    protected override void OnDisable()
    {
        StopObservation();
        base.OnDisable();
    }

    private void StartObservation(MatchSnapshotVO observed)
    {
        var routine = StartRoutine(ObserveMatchState(observed));
        // The routine may finish inside StartRoutine, before this assignment; storing its handle
        // then would overwrite the null it set and block a later restart.
        matchStateObserver = routine.IsDone ? null : routine;
    }

    private void StopObservation()
    {
        StopRoutine(matchStateObserver);
        matchStateObserver = null;
    }

    private float Minute(MatchSnapshotVO stored) => liveMatchModel.RealTimeToIngameTime(stored, GameTimer.Now);

    private IEnumerator ObserveMatchState(MatchSnapshotVO observed)
    {
        // The flag is read again on each pass, so a match that finishes meanwhile ends the loop
        // within about a second.
        while (observed.match is { isFinished: false })
        {
            UpdateMatchState(matchCalculationModel.GetCurrentState(observed));
            yield return new WaitSeconds(1f);
        }

        matchStateObserver = null;
    }
}
