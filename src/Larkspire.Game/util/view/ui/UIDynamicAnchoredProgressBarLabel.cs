using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.com.util.view.ui;

/// <summary>Keeps its label's right edge at the fill of an anchored bar, following the bar's unclamped value.</summary>
public class UIDynamicAnchoredProgressBarLabel : Behaviour
{
    public UIAnchoredProgressBar? progressBar;
    public UiRect? labelRect;

    private Action? handler;

    /// <summary>Starts following the bar; the label moves to the bar's value at once.</summary>
    public void Follow(UIAnchoredProgressBar bar)
    {
        ArgumentNullException.ThrowIfNull(bar);
        Unfollow();
        progressBar = bar;
        labelRect ??= GetComponent<UiRect>();
        handler = OnValueChange;
        bar.onChange.Add(handler);
        OnValueChange();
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
            labelRect.RightAnchor.Relative = progressBar.value;
            labelRect.UpdateAnchors();
        }
    }

    private void Unfollow()
    {
        if (handler != null)
        {
            progressBar?.onChange.Remove(handler);
            handler = null;
        }
    }
}
