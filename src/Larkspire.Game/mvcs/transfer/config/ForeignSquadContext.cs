/*
 * Sets up the screen with another club's squad by adding one pair, ForeignSquadListView and its
 * mediator, to the mediators of the base menu. The context does not read the club itself and has
 * no bindings for signals or commands.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.transfer.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>Another club's squad, read only: the club arrives as the request's context data.</summary>
public class ForeignSquadContext : MenuContext
{
    public ForeignSquadContext(IContextView contextView)
        : base(contextView)
    {
    }

    public ForeignSquadContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<ForeignSquadListView>().To<ForeignSquadListMediator>();
    }
}
