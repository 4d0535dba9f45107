/*
 * Turns what happens in the poll's view into analytics events. SetData reports the opening once
 * the view has taken the poll, OnSubmit each answer and OnSkip the skip. All three go through
 * Track, which sends one event with an attribute dictionary and one as a formatted string, both
 * built from the poll the view holds at that moment.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.overlay.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlay.view.intro;

/// <summary>Reports a poll's opening, each answer and a skip to analytics, each as a pair of design events.</summary>
public class PollOverlayMediator : OverlayMediator<PollVO, PollOverlayView>
{
    public const string OpenedEvent = "polls.opened";
    public const string SubmittedEvent = "polls.submitted";
    public const string SkippedEvent = "polls.skipped";
    public const string OpenedFormat = "poll:{0}:opened";
    public const string AnswerFormat = "poll:{0}:answer:{1}";
    public const string SkippedFormat = "poll:{0}:skipped";

    [Inject]
    public TrackGameAnalyticsDesignEventSignal TrackGameAnalyticsDesignEventSignal { get; set; } = null!;

    [Inject]
    public TrackDesignEventSignal TrackDesignEventSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.submitAnswerSignal.AddListener(OnSubmit);
        // Added for one call, so a second skip click while the overlay closes is not reported
        // again.
        View.trackSkipSignal.AddOnce(OnSkip);
    }

    public override void OnRemove()
    {
        View.submitAnswerSignal.RemoveListener(OnSubmit);
        // Needed when the poll ended without a skip, as the one-time listener is then still
        // attached.
        View.trackSkipSignal.RemoveListener(OnSkip);
        base.OnRemove();
    }

    /// <summary>A poll the view refused is never shown, so it is not reported as opened.</summary>
    public override void SetData(IOverlayParameter<PollVO>? parameter)
    {
        base.SetData(parameter);
        if (!View.Accepted)
        {
            return;
        }

        Track(OpenedEvent, Attributes(), OpenedFormat);
    }

    public void OnSubmit(string id)
    {
        var attributes = Attributes();
        // Added last, so it follows name, productId and reason.
        attributes["answer"] = id;
        Track(SubmittedEvent, attributes, AnswerFormat, id);
    }

    public void OnSkip() => Track(SkippedEvent, Attributes(), SkippedFormat);

    private void Track(string name, Dictionary<string, object> attributes, string format, string? answer = null)
    {
        var poll = View.Parameter?.OverlayDataVO;
        TrackDesignEventSignal.Dispatch(name, attributes);
        // Only AnswerFormat has a second placeholder: the answer "other" ends the string in
        // ":answer:other", while the other two formats ignore the null.
        TrackGameAnalyticsDesignEventSignal.Dispatch(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, poll?.ToString(), answer), 1f);
    }

    // Insertion order is the attributes' order on the wire.
    private Dictionary<string, object> Attributes()
    {
        // A missing poll still yields all three keys, with the text "null" for name and product
        // and the type's default as reason.
        var poll = View.Parameter?.OverlayDataVO;
        return new Dictionary<string, object>
        {
            ["name"] = poll?.name ?? "null",
            ["productId"] = poll?.product?.Definition.StoreSpecificId ?? "null",
            ["reason"] = (poll?.reason ?? default).ToString(),
        };
    }
}
