using Larkspire.Ui;

namespace com.quorvane.com.util.view.ui;

/// <summary>Keeps its label's right edge at the fill of a progress bar from the bar's first change on.</summary>
public class UIDynamicProgressBarLabel : AbstractProgressBarLabel
{
    public UiProgressBar? progressBar;

    protected override float? BarValue => progressBar?.Value;

    public void Follow(UiProgressBar bar)
    {
        ArgumentNullException.ThrowIfNull(bar);
        progressBar = bar;
        Attach(h => bar.OnChange.Add(h), h => bar.OnChange.Remove(h), false);
    }

    protected override void OnCreate()
    {
        if (progressBar != null)
        {
            Follow(progressBar);
        }
    }
}
