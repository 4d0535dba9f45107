/*
 * Sets up injection for the VIP screen: on top of the base menu's mediator bindings, it pairs
 * VipView with VipMediator, which hands the view its account and configuration.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.vip.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.vip.config;

/// <summary>The VIP screen's context.</summary>
public class VipContext : MenuContext
{
    public VipContext(IContextView contextView)
        : base(contextView)
    {
    }

    public VipContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<VipView>().To<VipMediator>();
    }
}
