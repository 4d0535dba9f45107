using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>A tile summarising one feature inside a larger screen; it asks for fresh data each time it is centred.</summary>
public abstract class AbstractPreviewView<T> : View, IRenderer<T>, INotifyOnCenterListener
{
    public readonly Signal requireDataSignal = new();
    public UIExtendedLocalize? label;

    public abstract T Data { get; set; }

    public virtual void OnNotify() => requireDataSignal.Dispatch();

    public virtual void OnLeft()
    {
    }
}
