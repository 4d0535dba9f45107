/*
 * Keeps the next league match from kicking off while the step waits for a screen change. Boot
 * removes the match's start timer and runs Hold, which keeps pushing the start time ahead;
 * ShutDown stops that and sets a new timer at the last start time written.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when any screen change starts; while the step shows, the next league match's kick-off is held
/// 25 s ahead (its start timer removed), and it kicks off about 25 s after the step ends.
/// </summary>
public class StartLeagueMatchObserver : AbstractTutorialStepObserver
{
    public const long HoldMilliseconds = 25_000;

    protected Routine? routine;
    protected MenuChangeStartedSignal? signal;
    protected MatchVO? nextMatch;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        var club = injectionBinder.GetInstance<IClubModel>().MyClub;
        nextMatch = injectionBinder.GetInstance<IMatchModel>().GetNextMatch(club, global::com.quorvane.larkspire.mvcs.livematch.model.MatchType.league);
        // Without a next league match no timer is touched, and the step still finishes on a screen
        // change.
        if (nextMatch != null)
        {
            // The timer is removed by its start time, so this must happen before Hold overwrites
            // that value.
            GameTimer.RemoveTimer(nextMatch.startTime, nextMatch);
            routine = view.StartRoutine(Hold(nextMatch));
        }

        signal = injectionBinder.GetInstance<MenuChangeStartedSignal>();
        signal.AddListener(OnMenuChange);
    }

    public override void ShutDown()
    {
        // Holding has to end before the timer is set again below, or the start time would move on
        // past the timer's.
        if (routine != null && EngineObject.Exists(view))
        {
            view!.StopRoutine(routine);
        }

        signal?.RemoveListener(OnMenuChange);
        if (nextMatch != null)
        {
            var start = injectionBinder.GetInstance<StartMatchSignal>();
            GameTimer.AddTimer(nextMatch.startTime, start.Dispatch, nextMatch);
        }

        routine = null;
        signal = null;
        nextMatch = null;
        base.ShutDown();
    }

    private void OnMenuChange(ContentChangedData data) => FinishStep();

    private static IEnumerator Hold(MatchVO match)
    {
        var second = new WaitSeconds(1f);
        while (true)
        {
            // Written to the match itself: at a time of 100,000 the start becomes 125,000, and a
            // second later 126,000.
            match.startTime = GameTimer.Now + HoldMilliseconds;
            yield return second;
        }
    }
}
