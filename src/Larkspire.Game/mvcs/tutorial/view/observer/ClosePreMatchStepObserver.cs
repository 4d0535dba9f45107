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
/// A continue step before a match: while it shows, the next match's kick-off is held 6 s ahead, set every frame, and
/// the match kicks off about 6 s after the bubble is closed. Without a next match nothing is held.
/// </summary>
public class ClosePreMatchStepObserver : DefaultStepObserver
{
    public const long HoldMilliseconds = 6_000;

    protected Routine? timeSetter;
    protected MatchVO? match;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        var club = injectionBinder.GetInstance<IClubModel>().MyClub;
        match = injectionBinder.GetInstance<IMatchModel>().GetNextMatch(club);
        if (match == null)
        {
            return;
        }

        GameTimer.RemoveTimer(match.startTime, match);
        timeSetter = view.StartRoutine(Hold(match));
    }

    public override void ShutDown()
    {
        if (match != null)
        {
            var start = injectionBinder.GetInstance<StartMatchSignal>();
            GameTimer.AddTimer(match.startTime, start.Dispatch, match);
        }

        if (timeSetter != null && EngineObject.Exists(view))
        {
            view!.StopRoutine(timeSetter);
        }

        timeSetter = null;
        match = null;
        base.ShutDown();
    }

    private static IEnumerator Hold(MatchVO match)
    {
        while (true)
        {
            match.startTime = GameTimer.Now + HoldMilliseconds;
            yield return null;
        }
    }
}
