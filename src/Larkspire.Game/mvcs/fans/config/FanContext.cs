/*
 * Adds the fans screen's own binding to those of MenuContext; FanBootstrap creates it with itself
 * as the context view.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.fans.view;
using com.quorvane.larkspire.mvcs.fans.view.ui.renderer;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fans.config;

/// <summary>The fans screen's context: its view and mediator.</summary>
public class FanContext : MenuContext
{
    public FanContext(IContextView contextView)
        : base(contextView)
    {
    }

    public FanContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        // Pairs the two classes, so that a FanView is served by a FanMediator, which gets the view
        // injected.
        mediationBinder.Bind<FanView>().To<FanMediator>();
    }
}
