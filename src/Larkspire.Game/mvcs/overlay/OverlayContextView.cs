using com.quorvane.larkspire.app;

namespace com.quorvane.larkspire.mvcs.overlay;

/// <summary>An overlay's context view: it makes its <see cref="OverlayContext"/> when it is made.</summary>
public class OverlayContextView : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new OverlayContext(this);
    }
}
