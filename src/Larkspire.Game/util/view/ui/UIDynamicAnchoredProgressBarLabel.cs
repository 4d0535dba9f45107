using com.quorvane.larkspire.util.ngui;

namespace com.quorvane.com.util.view.ui;

/// <summary>Keeps its label's right edge at the fill of an anchored bar, following the bar's unclamped value.</summary>
public class UIDynamicAnchoredProgressBarLabel : AbstractProgressBarLabel
{
    public UIAnchoredProgressBar? progressBar;

    protected override float? BarValue => progressBar?.value;

    /// <summary>Starts following the bar; the label moves to the bar's value at once.</summary>
    public void Follow(UIAnchoredProgressBar bar)
    {
        ArgumentNullException.ThrowIfNull(bar);
        progressBar = bar;
        Attach(h => bar.onChange.Add(h), h => bar.onChange.Remove(h), true);
    }

    protected override void OnCreate()
    {
        if (progressBar != null)
        {
            Follow(progressBar);
        }
    }
}
