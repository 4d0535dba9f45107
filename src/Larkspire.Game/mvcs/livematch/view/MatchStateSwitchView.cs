using System.Collections;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// Turns the pre-match pages in step with the clock: each page has its window before kick-off, and the page whose
/// window holds the clock is centred; the pages hear when they are turned to and away from.
/// </summary>
public class MatchStateSwitchView : View, ILiveMatchView
{
    public UiCenterOnChild? centerOnChild;
    public List<UiDragScrollView> uiDragScrollViews = [];
    public long startTime;
    public Transform? oldTarget;

    private bool running;
    private Routine? pageSwitch;

    public bool IsSwitching => running;

    /// <summary>The page times of a match: mock matches have their own, friendlies theirs, the rest the league's.</summary>
    public static long[] TimesFor(MatchVO match) => match.isMockMatch
        ? LiveMatchUtil.MOCK_MATCH_SCREEN_TIMES
        : match.type == MatchType.friendly ? LiveMatchUtil.PRE_FRIENDLY_MATCH_SCREEN_TIMES : LiveMatchUtil.PRE_MATCH_SCREEN_TIMES;

    /// <summary>The page whose window holds <paramref name="elapsed"/> and the milliseconds until its window ends.</summary>
    public static (int Page, long Remaining) PageAt(long[] times, long elapsed)
    {
        var sum = 0L;
        for (var i = 0; i < times.Length; i++)
        {
            sum += times[i];
            if (sum > elapsed)
            {
                return (i, sum - elapsed);
            }
        }

        return (times.Length, sum - elapsed);
    }

    public void SetSnapshot(MatchSnapshotVO snapshot, ClubVO? ownClub)
    {
        if (snapshot.match is not { } match)
        {
            return;
        }

        if (match.isStarted || match.isFinished)
        {
            StopRoutine(pageSwitch);
            pageSwitch = null;
            running = false;
            return;
        }

        startTime = match.startTime - LiveMatchUtil.OverallPreMatchTime;
        if (!running && Enabled && SceneObject.ActiveInHierarchy)
        {
            pageSwitch = StartRoutine(SwitchPages(snapshot));
        }
    }

    public void StopSounds()
    {
    }

    public void SetExchangePlayerButtonEnabled(bool enabled)
    {
    }

    public void Notify(Transform? oldTarget, Transform? newTarget)
    {
        if (Exists(oldTarget) && oldTarget.SceneObject.GetComponentInChildren<View>(true) is INotifyDraggedMeListener left)
        {
            left.DraggedAway();
        }

        if (Exists(newTarget) && newTarget.SceneObject.GetComponentInChildren<View>(true) is INotifyDraggedMeListener turnedTo)
        {
            turnedTo.DraggedToMe();
        }
    }

    private IEnumerator SwitchPages(MatchSnapshotVO snapshot)
    {
        running = true;
        var now = GameTimer.Now;
        var match = snapshot.match!;
        var times = TimesFor(match);
        startTime = match.startTime - times.Sum();
        var (page, remaining) = PageAt(times, now - startTime);
        if (page >= uiDragScrollViews.Count)
        {
            yield break;
        }

        var target = uiDragScrollViews[page].Transform;
        Notify(oldTarget, target);
        oldTarget = target;
        yield return null;
        centerOnChild?.CenterOn(target);
        yield return new WaitSeconds(remaining / 1000f);
        pageSwitch = StartRoutine(SwitchPages(snapshot));
    }
}
