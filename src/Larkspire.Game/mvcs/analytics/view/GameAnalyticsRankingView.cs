/*
 * Turns the three button clicks into signals, so the view knows nothing of analytics;
 * GameAnalyticsRankingMediator listens and sends the events.
 */
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.analytics.view;

/// <summary>The feedback, follow-us and like buttons; each press is counted.</summary>
public class GameAnalyticsRankingView : View
{
    public readonly Signal feedbackSignal = new();
    public readonly Signal followUsSignal = new();
    public readonly Signal likeSignal = new();

    public void OnFeedbackClick() => feedbackSignal.Dispatch();

    public void OnFollowUsClick() => followUsSignal.Dispatch();

    public void OnLikeClick() => likeSignal.Dispatch();
}
