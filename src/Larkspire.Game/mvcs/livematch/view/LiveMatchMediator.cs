/*
 * Keeps one live match view in step with the model by pushing the whole snapshot into it. Signals
 * for snapshot, result, match end and substitution events all lead to OnLiveMatchUpdate, which
 * lets through only a snapshot with the id of the model's current one. Beside them a routine
 * sleeps from one calculated event to the next and triggers the same update at each due time.
 * observerRoutine is the shared state: it is set while that routine runs and null otherwise, so
 * enabling, disabling and a late result can start or stop it without running two at once.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// Feeds one 2D view of the live screen: the snapshot whenever it, the result or the match state changes, and once
/// more at the moment each calculated event becomes due. The swap button waits from an own substitution order
/// until the own club's substitution event has been shown.
/// </summary>
public class LiveMatchMediator : Mediator
{
    [Inject]
    public ILiveMatchView view { get; set; } = null!;

    [Inject]
    public MatchSnapshotUpdatedSignal matchSnapshotUpdatedSignal { get; set; } = null!;

    [Inject]
    public MatchEventSignal matchEventSignal { get; set; } = null!;

    [Inject]
    public ILiveMatchModel model { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public MatchResultAvailableSignal matchResultAvailableSignal { get; set; } = null!;

    [Inject]
    public MatchFinishedSignal matchFinishedSignal { get; set; } = null!;

    [Inject]
    public SubstituteFieldPlayersSignal substituteSignal { get; set; } = null!;

    public Routine? observerRoutine;

    public override void OnRegister()
    {
        base.OnRegister();
        matchSnapshotUpdatedSignal.AddListener(OnLiveMatchUpdate);
        matchResultAvailableSignal.AddListener(OnResultAvailable);
        matchFinishedSignal.AddListener(OnMatchFinish);
        matchEventSignal.AddListener(OnMatchEvent);
        substituteSignal.AddListener(OnSubstitution);
        // The signals only report later changes, so a snapshot that is already there is drawn
        // right away.
        if (model.snapShot is { } snapshot)
        {
            OnLiveMatchUpdate(snapshot);
        }
    }

    public override void OnRemove()
    {
        // Comes before base.OnRemove, while the view is still there to be told to stop its sounds.
        view.StopSounds();
        matchSnapshotUpdatedSignal.RemoveListener(OnLiveMatchUpdate);
        matchResultAvailableSignal.RemoveListener(OnResultAvailable);
        matchFinishedSignal.RemoveListener(OnMatchFinish);
        matchEventSignal.RemoveListener(OnMatchEvent);
        substituteSignal.RemoveListener(OnSubstitution);
        base.OnRemove();
    }

    public virtual void OnLiveMatchUpdate(MatchSnapshotVO? snapshot)
    {
        if (snapshot is null || model.snapShot is not { } current || !Equals(snapshot.id, current.id))
        {
            return;
        }

        try
        {
            view.SetSnapshot(snapshot, clubModel.MyClub);
        }
        catch (MissingObjectException)
        {
            RemoveSelf();
        }
        catch (Exception e)
        {
            GameLog.Warning("Catched exception in SetMatchDetail(): " + e.Message + " " + e.StackTrace);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Starts nothing when a routine is already held, which keeps redraws from doubling.
        observerRoutine ??= StartRoutine(ObserveMatchEvents());
    }

    protected override void OnDisable()
    {
        StopRoutine(observerRoutine);
        // Must be cleared with the stop, otherwise the null check in OnEnable would keep the
        // routine from starting again.
        observerRoutine = null;
        base.OnDisable();
    }

    private void OnResultAvailable(MatchVO match)
    {
        if (IsViewDestroyed || model.snapShot?.match is not { } current || !ReferenceEquals(current, match))
        {
            return;
        }

        OnLiveMatchUpdate(model.snapShot);
        try
        {
            // A routine still polling for events finds them by itself. A new one is needed only
            // when the last has run to its end and cleared the field, and only while the object is
            // active.
            if (match.result?.events is not null && SceneObject.ActiveInHierarchy && observerRoutine is null)
            {
                observerRoutine = StartRoutine(ObserveMatchEvents());
            }
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
        }
    }

    private void OnMatchFinish(MatchVO match)
    {
        if (model.snapShot?.match is { } current && ReferenceEquals(current, match))
        {
            OnLiveMatchUpdate(model.snapShot);
        }
    }

    private void OnMatchEvent(MatchEventVO matchEvent)
    {
        // Only the own club's substitution releases the button, compared by reference. The view is
        // redrawn first, so the button comes back with the new lineup already passed on.
        if (matchEvent.eventType == MatchEventType.substitution && clubModel.MyClub is { } own && ReferenceEquals(matchEvent.club, own))
        {
            OnLiveMatchUpdate(model.snapShot);
            view.SetExchangePlayerButtonEnabled(true);
        }
    }

    private void OnSubstitution(LiveMatchSubstitutionVO substitution) => view.SetExchangePlayerButtonEnabled(false);

    // Re-renders at each event still to come; the events themselves are announced by the playback.
    private IEnumerator ObserveMatchEvents()
    {
        // Polls once per frame until the result has events; it can start long before there is a
        // result.
        while (model.snapShot?.match?.result?.events is null)
        {
            yield return null;
        }

        var match = model.snapShot.match;
        // Walks a copy, because the loop pauses between items and a change to the list in the
        // meantime would break the enumeration.
        foreach (var matchEvent in match.result!.events.ToList())
        {
            var now = GameTimer.Now;
            var due = match.startTime + matchEvent.realTime;
            // Events already past are skipped, so joining late does not replay them. Times are in
            // milliseconds: with a start at 1,000,000 and realTime 60,000 the event is due at
            // 1,060,000, and at 1,055,000 the wait below is 5 seconds.
            if (due < now)
            {
                continue;
            }

            yield return new WaitSeconds((due - now) / 1000f);
            // The wait may end slightly before GameTimer reaches the due time, so the rest is
            // spent frame by frame and the redraw never comes early.
            while (GameTimer.Now < due)
            {
                yield return null;
            }

            // Reads the model again, since the snapshot may have been replaced or removed during
            // the wait.
            if (model.snapShot is { } snapshot)
            {
                OnLiveMatchUpdate(snapshot);
            }
        }

        observerRoutine = null;
    }

    private void RemoveSelf()
    {
        // The object may already be destroyed when the update fails, so it is checked before
        // Destroy.
        if (Exists(this))
        {
            Destroy(this);
        }
    }
}
