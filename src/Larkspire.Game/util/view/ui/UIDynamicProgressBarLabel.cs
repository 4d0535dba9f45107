using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.com.util.view.ui;

/// <summary>Keeps its label's right edge at the fill of a progress bar from the bar's first change on.</summary>
public class UIDynamicProgressBarLabel : Behaviour
{
    public UiProgressBar? progressBar;
    public UiRect? labelRect;

    private Action? handler;

    public void Follow(UiProgressBar bar)
    {
        ArgumentNullException.ThrowIfNull(bar);
        Unfollow();
        progressBar = bar;
        labelRect ??= GetComponent<UiRect>();
        handler = OnValueChange;
        bar.OnChange.Add(handler);
    }

    protected override void OnCreate()
    {
        if (progressBar != null)
        {
            Follow(progressBar);
        }
    }

    protected override void OnDestroy() => Unfollow();

    private void OnValueChange()
    {
        if (labelRect != null && progressBar != null)
        {
            labelRect.RightAnchor.Relative = progressBar.Value;
            labelRect.UpdateAnchors();
        }
    }

    private void Unfollow()
    {
        if (handler != null)
        {
            progressBar?.OnChange.Remove(handler);
            handler = null;
        }
    }
}
