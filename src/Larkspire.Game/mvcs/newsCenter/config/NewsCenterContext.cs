/*
 * Adds the news centre's one binding to those of the menu context: a NewsCenterListView is served
 * by a NewsCenterListMediator. Both constructors only hand their arguments to the base.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.newsCenter.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.newsCenter.config;

/// <summary>The news centre's context: its list's view and mediator.</summary>
public class NewsCenterContext : MenuContext
{
    public NewsCenterContext(IContextView contextView)
        : base(contextView)
    {
    }

    public NewsCenterContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<NewsCenterListView>().To<NewsCenterListMediator>();
    }
}
