using System.Collections;
using Larkspire.Engine;
using com.quorvane.larkspire.util;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>
/// Sizes its background widget around a label that grows downwards with its text; the label sits under the same
/// parent with its pivot at the top. A layout runs two ends of frame after it was asked for, so the label has its text.
/// </summary>
public class UIDynamicTextBackground : Behaviour
{
    public UiLabel? label;
    public UiWidget? rect;
    public int topMargin = 100;
    public int bottomMargin = 100;
    public int leftMargin = 100;
    public int rightMargin = 100;

    private Routine? pendingLayout;

    protected override void OnCreate()
    {
        rect = GetComponent<UiWidget>();
        if (label != null)
        {
            label.Overflow = UiOverflow.ResizeHeight;
        }
    }

    // A request made before the first frame (a bubble sets its text when it is spawned) is not dropped for this one.
    protected override void Start()
    {
        if (pendingLayout is null)
        {
            Layout(null);
        }
    }

    /// <summary>Lays the background out again later in the frame; a request still waiting is dropped with its callback.</summary>
    public void Layout(Action? finishedCallback)
    {
        if (label != null)
        {
            label.MarkAsChanged();
        }

        if (pendingLayout is not null)
        {
            StopRoutine(pendingLayout);
        }

        pendingLayout = StartRoutine(LayoutLater(finishedCallback));
    }

    private IEnumerator LayoutLater(Action? finishedCallback)
    {
        yield return new EndOfFrame();
        yield return new EndOfFrame();
        pendingLayout = null;
        // A background that cannot lay out keeps its rectangle but still calls back: the bubble waits for it.
        try
        {
            LayOut();
        }
        catch (NotSupportedException e)
        {
            GameLog.Error("[UIDynamicTextBackground] " + e.Message + " on " + Name);
        }

        finishedCallback?.Invoke();
    }

    private void LayOut()
    {
        if (label == null || rect == null)
        {
            return;
        }

        if (label.Transform.Parent != rect.Transform.Parent)
        {
            throw new NotSupportedException("target space conversion is not implemented");
        }

        if (label.Pivot != UiPivot.Top)
        {
            throw new NotSupportedException("the label's pivot must be Top");
        }

        var corners = label.LocalCorners;
        var width = corners[2].X - corners[0].X;
        var height = corners[2].Y - corners[0].Y;
        var printed = label.PrintedSize.Y;
        var position = label.Transform.LocalPosition;
        rect.SetRect(
            corners[0].X + position.X - leftMargin,
            corners[0].Y + position.Y + height - printed - bottomMargin,
            width + leftMargin + rightMargin,
            printed + topMargin + bottomMargin);
    }
}
