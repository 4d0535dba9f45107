/*
 * Wires the sponsoring screen by extending the bindings of MenuContext. Each override calls its
 * base first and then adds the screen's own binding, so the inherited ones are kept.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.sponsoring.controller;
using com.quorvane.larkspire.mvcs.sponsoring.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.config;

/// <summary>The sponsoring screen's context: the start command and the list's mediator.</summary>
public class SponsoringContext : MenuContext
{
    public SponsoringContext(IContextView contextView)
        : base(contextView)
    {
    }

    public SponsoringContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<SponsoringListView>().To<SponsoringListMediator>();
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        // Bound as a singleton so that the classes it is injected into share one signal.
        injectionBinder.Bind<StartSponsoringInstanceSignal>().ToSingleton();
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        // Dispatching the signal runs the command, which is how a contract is started from this
        // screen.
        commandBinder.Bind<StartSponsoringInstanceSignal>().To<StartSponsoringInstanceCommand>();
    }
}
