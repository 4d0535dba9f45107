using System.Collections;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.staff.view.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui;

/// <summary>
/// Shows a countdown bar for a time span and switches the neighbouring content between its layouts with and without
/// a countdown. A span given before the component has started applies one frame after the start.
/// </summary>
public class UIProgressBarToggle : Behaviour
{
    public UICountdown? progressBar;
    public UiRect? contentContainer;
    public CustomAnchors progressBarAnchors = new();
    public CustomAnchors contentAnchorsActive = new();
    public CustomAnchors contentAnchorsInactive = new();
    public UiRect? progressBarRect;
    public bool started;
    public TimeSpanVO? timeSpan;
    public Action? timeUpCallback;

    public void SetTimeSpan(TimeSpanVO? timeSpan) => SetTimeSpan(timeSpan, null);

    public void SetTimeSpan(TimeSpanVO? timeSpan, Action? timeUpCallback)
    {
        this.timeSpan = timeSpan;
        this.timeUpCallback = timeUpCallback;
        if (!started || progressBar == null)
        {
            return;
        }

        if (timeSpan is null)
        {
            progressBar.SceneObject.SetActive(false);
            SetAnchors(contentContainer, contentAnchorsInactive);
            return;
        }

        SetAnchors(contentContainer, contentAnchorsActive);
        SetAnchors(progressBarRect, progressBarAnchors);
        progressBar.SceneObject.SetActive(true);
        progressBar.StartCountdown(timeSpan.end, timeSpan.Duration, timeUpCallback);
    }

    internal static void SetAnchors(UiRect? rect, CustomAnchors anchors)
    {
        if (rect == null)
        {
            return;
        }

        rect.LeftAnchor.SetAnchors(anchors.left);
        rect.RightAnchor.SetAnchors(anchors.right);
        rect.TopAnchor.SetAnchors(anchors.top);
        rect.BottomAnchor.SetAnchors(anchors.down);
        NGUIUtils.UpdateAnchorRecursive(rect, true);
    }

    // Templates set the fields after adding the component, so the parts are checked when it starts.
    protected override void Start()
    {
        progressBarRect ??= progressBar?.GetComponent<UiRect>();
        if (progressBar == null || contentContainer == null || progressBarRect == null)
        {
            GameLog.Error("Assertion failed: the progress bar toggle on '" + Name + "' needs a countdown bar with a rectangle and a content container");
        }

        StartRoutine(ApplyAfterAFrame());
    }

    private IEnumerator ApplyAfterAFrame()
    {
        yield return null;
        started = true;
        SetTimeSpan(timeSpan, timeUpCallback);
    }

    /// <summary>The four edge anchors of one layout.</summary>
    [Authored]
    public sealed class CustomAnchors
    {
        public UiAnchorPoint left = new(0f);
        public UiAnchorPoint right = new(1f);
        public UiAnchorPoint top = new(1f);
        public UiAnchorPoint down = new(0f);
    }
}
