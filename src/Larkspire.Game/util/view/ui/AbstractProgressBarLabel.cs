using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.com.util.view.ui;

/// <summary>Keeps its label's right edge at the fill of a bar: the right anchor's relative position follows the bar's value.</summary>
public abstract class AbstractProgressBarLabel : Behaviour
{
    public UiRect? labelRect;

    private Action? handler;
    private Action<Action>? unsubscribe;

    /// <summary>The value the label follows; none while no bar is held.</summary>
    protected abstract float? BarValue { get; }

    protected override void OnDestroy() => Detach();

    protected void Attach(Action<Action> subscribe, Action<Action> unsubscribeHandler, bool followAtOnce)
    {
        ArgumentNullException.ThrowIfNull(subscribe);
        Detach();
        labelRect ??= GetComponent<UiRect>();
        handler = OnValueChange;
        unsubscribe = unsubscribeHandler;
        subscribe(handler);
        if (followAtOnce)
        {
            OnValueChange();
        }
    }

    private void OnValueChange()
    {
        if (labelRect != null && BarValue is { } value)
        {
            labelRect.RightAnchor.Relative = value;
            labelRect.UpdateAnchors();
        }
    }

    private void Detach()
    {
        if (handler != null)
        {
            unsubscribe?.Invoke(handler);
            handler = null;
        }
    }
}
