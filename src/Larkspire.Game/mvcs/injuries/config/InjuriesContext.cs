/*
 * Extends the shared menu context with one binding, which pairs the injuries view with the
 * mediator that fills it.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.injuries.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.injuries.config;

/// <summary>The injuries screen's context: its view and mediator, nothing else.</summary>
public class InjuriesContext : MenuContext
{
    public InjuriesContext(IContextView contextView)
        : base(contextView)
    {
    }

    public InjuriesContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        // The base bindings are kept; the screen's own pair is added after them.
        base.BindMediators();
        mediationBinder.Bind<InjuriesView>().To<InjuriesMediator>();
    }
}
