using com.quorvane.larkspire.app;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlay;

/// <summary>The context of an overlay that brings its own context; it adds no bindings of its own.</summary>
public class OverlayContext : MenuContext
{
    public OverlayContext(IContextView contextView)
        : base(contextView)
    {
    }
}
