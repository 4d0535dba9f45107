/*
 * Listens for match results between Boot and ShutDown and lets OnResult decide whether a result
 * concerns the own club. The club is taken from the model once at boot, so every comparison during
 * the step rests on that one object.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step when a finished match of the own club (the very club record held at boot) has its result.</summary>
public class MatchResultAvailableObserver : AbstractTutorialStepObserver
{
    protected ClubVO? myClub;
    protected MatchResultAvailableSignal? matchResultAvailableSignal;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        myClub = injectionBinder.GetInstance<IClubModel>().MyClub;
        matchResultAvailableSignal = injectionBinder.GetInstance<MatchResultAvailableSignal>();
        matchResultAvailableSignal.AddListener(OnResult);
    }

    public override void ShutDown()
    {
        // The field holds the very signal that was subscribed to, and is null if Boot did not get
        // that far.
        matchResultAvailableSignal?.RemoveListener(OnResult);
        matchResultAvailableSignal = null;
        myClub = null;
        base.ShutDown();
    }

    private void OnResult(MatchVO match)
    {
        // Without the null test a match lacking a club would count as a hit, because
        // ReferenceEquals of two nulls is true.
        if (match.isFinished && myClub != null && (ReferenceEquals(match.clubGuest, myClub) || ReferenceEquals(match.clubHome, myClub)))
        {
            FinishStep();
        }
    }
}
