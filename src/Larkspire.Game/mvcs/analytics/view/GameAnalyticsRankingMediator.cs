/*
 * Connects the ranking view's three button signals to the design event signal. OnRegister adds the
 * listeners and OnRemove takes the same ones off, so each press dispatches one event only while
 * the mediator is registered.
 */
using com.quorvane.larkspire.mvcs.common.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.analytics.view;

/// <summary>Sends a design event for each button of the ranking tile.</summary>
public class GameAnalyticsRankingMediator : Mediator
{
    /// <summary>
    /// The colons separate the parts of the event name, and changing a text starts a new event in
    /// the statistics.
    /// </summary>
    public const string FeedbackEvent = "behaviour:feedbackbutton:clicked";
    public const string FollowUsEvent = "behaviour:followUs:clicked";
    public const string LikeEvent = "behaviour:likeButton:clicked";

    [Inject]
    public GameAnalyticsRankingView view { get; set; } = null!;

    [Inject]
    public TrackGameAnalyticsDesignEventSignal trackSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        view.feedbackSignal.AddListener(OnFeedback);
        view.followUsSignal.AddListener(OnFollowUs);
        view.likeSignal.AddListener(OnLike);
    }

    public override void OnRemove()
    {
        // Each listener added in OnRegister needs its counterpart here, or the view's signal would
        // keep calling a removed mediator.
        view.feedbackSignal.RemoveListener(OnFeedback);
        view.followUsSignal.RemoveListener(OnFollowUs);
        view.likeSignal.RemoveListener(OnLike);
        base.OnRemove();
    }

    /// <summary>
    /// The value 1 makes each press count once.
    /// </summary>
    private void OnFeedback() => trackSignal.Dispatch(FeedbackEvent, 1f);

    private void OnFollowUs() => trackSignal.Dispatch(FollowUsEvent, 1f);

    private void OnLike() => trackSignal.Dispatch(LikeEvent, 1f);
}
