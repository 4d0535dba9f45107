/*
 * Shows clubs, minute and score of the running match. An accepted snapshot sets the clubs and
 * starts a clock routine that writes the minute each frame, while the score comes from the base
 * class's slower state updates. The clock stops on disabling or removal and restarts on enabling.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>The live header: the clubs once the match has started, the minute every frame and the score each second.</summary>
public class LiveMatchHeaderMediator : AbstractLiveMatchMediator
{
    [Inject]
    public LiveMatchHeaderView view { get; set; } = null!;

    public Routine? timeUpdate;

    public override void OnRemove()
    {
        StopClock();
        base.OnRemove();
    }

    public override void UpdateMatchDetail(MatchSnapshotVO snapshot)
    {
        if (!IsCurrent(snapshot))
        {
            return;
        }

        // The running clock holds the earlier snapshot, so it has to end before a new one starts.
        StopClock();
        // If either club is missing, the view keeps its clubs and no clock starts.
        if (snapshot.clubHome is { } home && snapshot.clubGuest is { } guest)
        {
            view.SetClubs(home.club, guest.club);
            if (Enabled && SceneObject.ActiveInHierarchy)
            {
                timeUpdate = StartRoutine(UpdateTime(snapshot));
            }
        }
    }

    public override void UpdateMatchState(MatchStateVO state) => view.SetResult(state);

    protected override void OnEnable()
    {
        base.OnEnable();
        // The null check prevents a second clock beside a running one.
        if (snapshot is { } stored && timeUpdate is null && SceneObject.ActiveInHierarchy)
        {
            timeUpdate = StartRoutine(UpdateTime(stored));
        }
    }

    protected override void OnDisable()
    {
        StopClock();
        base.OnDisable();
    }

    private void StopClock()
    {
        // Once this object is destroyed, only the handle is dropped.
        if (Exists(this))
        {
            StopRoutine(timeUpdate);
        }

        timeUpdate = null;
    }

    private IEnumerator UpdateTime(MatchSnapshotVO snapshot)
    {
        // Has no end of its own and runs until StopClock.
        while (true)
        {
            view.SetIngameTime(liveMatchModel.RealTimeToIngameTime(snapshot, GameTimer.Now));
            yield return null;
        }
    }
}
