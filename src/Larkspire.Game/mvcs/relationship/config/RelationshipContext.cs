using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.relationship.view;
using com.quorvane.larkspire.mvcs.relationship.view.ui;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.relationship.config;

/// <summary>The relationship list as a screen of its own; it brings no models, signals or commands.</summary>
public class RelationshipContext : MenuContext
{
    public RelationshipContext(IContextView contextView)
        : base(contextView)
    {
    }

    public RelationshipContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<RelationshipListView>().To<RelationshipListMediator>();
    }
}
